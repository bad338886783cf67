namespace WhiskerHeights.Engine.Input;

/// <summary>
/// The world tap surface: a pointer press that hits no UI goes to every registered handler (in registration order),
/// with <see cref="PointerEventData.WorldPosition"/> set from the main camera. Register with
/// <see cref="EventSystem.RegisterWorldHandler"/>. A handler that is a component is only called while it is active
/// and enabled.
/// </summary>
public interface IWorldPointerHandler
{
    /// <summary>The button went down over no UI.</summary>
    void OnWorldPointerDown(PointerEventData eventData);

    /// <summary>The button went up after a world press.</summary>
    void OnWorldPointerUp(PointerEventData eventData)
    {
    }
}
