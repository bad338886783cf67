namespace WhiskerHeights.Engine.Animation;

/// <summary>The value a clip's curve track drives on its object.</summary>
public enum ClipProperty
{
    /// <summary>Local x position, in the parent's units.</summary>
    PositionX,
    PositionY,
    /// <summary>Local x scale (1 = authored size).</summary>
    ScaleX,
    ScaleY,
    /// <summary>Local z rotation in degrees.</summary>
    Rotation,
    /// <summary>A tint channel (0..1) of the object's <see cref="IColorTarget"/>.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
