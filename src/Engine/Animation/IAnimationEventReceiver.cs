namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// Implemented by components that handle clip events. When an animator's clip passes an event, every component on
/// the animator's object that implements this hears it, in component order, on the game thread.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string function, AnimationEventArgs e);
}
