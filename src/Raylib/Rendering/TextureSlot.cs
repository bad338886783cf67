using Raylib_cs;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>The GPU textures of one <c>TextureRef</c>, one per page, loaded the first time a page is drawn.</summary>
internal sealed class TextureSlot
{
    public TextureSlot(int pages)
    {
        Textures = new Texture2D[pages];
        Tried = new bool[pages];
    }

    public Texture2D[] Textures { get; }

    public bool[] Tried { get; }
}
