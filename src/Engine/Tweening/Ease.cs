namespace WhiskerHeights.Engine.Tweening;

/// <summary>Easing kinds a tween can use. <see cref="OutQuad"/> is the default of every new tween.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
}
