namespace WhiskerHeights.Engine.Tweening;

/// <summary>Which part of a transform a <see cref="TransformTween"/> drives.</summary>
public enum TransformChannel
{
    Position,
    PositionX,
    PositionY,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    LocalScale,
    Rotation,
    LocalRotation,
}
