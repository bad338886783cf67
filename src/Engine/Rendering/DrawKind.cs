namespace WhiskerHeights.Engine.Rendering;

/// <summary>What a <see cref="DrawEntry"/> points at; each kind has its own command array in the <see cref="DrawList"/>.</summary>
public enum DrawKind : byte
{
    /// <summary>Starts the world pass: clear to the background and set up the orthographic view (<see cref="CameraCommand"/>).</summary>
    Camera,

    /// <summary>A sprite quad in world units (<see cref="WorldSpriteCommand"/>).</summary>
    WorldSprite,

    /// <summary>Text placed in world units (<see cref="WorldTextCommand"/>).</summary>
    WorldText,

    /// <summary>A textured or plain quad in screen pixels (<see cref="UiQuadCommand"/>).</summary>
    UiQuad,

    /// <summary>A radially filled quad in screen pixels (<see cref="UiRadialFillCommand"/>).</summary>
    UiRadialFill,

    /// <summary>A laid-out block of text in screen pixels (<see cref="UiTextCommand"/>).</summary>
    UiText,

    /// <summary>Sets or clears the clip rectangle for what follows (<see cref="ScissorCommand"/>).</summary>
    Scissor,
}
