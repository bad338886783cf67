namespace WhiskerHeights.Engine.Animation;

/// <summary>
/// Something that shows a sprite a clip can swap (sprite renderers, images). The sprite is passed as an opaque
/// reference, so clips stay independent of the renderer; the implementer casts it to its own sprite type.
/// </summary>
public interface ISpriteTarget
{
    object? SpriteRef { get; set; }
}
