using SkiaSharp;

namespace WhiskerHeights.ContentBuilder;

/// <summary>
/// One sprite to pack: its size in 1x pixels, pivot (0..1 from bottom-left), pixels per world unit,
/// 9-slice insets [left, bottom, right, top] and a drawing routine. The routine draws in 1x pixel
/// space (origin top-left, y down); the packer scales the canvas for the 2x page.
/// </summary>
public sealed record SpriteDef(string Name, int W, int H, float PivotX, float PivotY, float Ppu, int[] Border, Action<SKCanvas> Draw)
{
    public static readonly int[] NoBorder = [0, 0, 0, 0];

    /// <summary>Laid edge to edge in the game (a wall, a floor): its edge pixels are repeated into the padding.</summary>
    public bool Tiles { get; init; }

    /// <summary>A UI sprite (1 px = 1 canvas unit), centred pivot.</summary>
    public static SpriteDef Ui(string name, int w, int h, Action<SKCanvas> draw, int[]? border = null) =>
        new(name, w, h, 0.5f, 0.5f, 1f, border ?? NoBorder, draw);

    /// <summary>
    /// A world sprite drawn in world units with y up and the pivot at the origin.
    /// </summary>
    public static SpriteDef World(string name, int w, int h, float pivotX, float pivotY, float ppu, Action<SKCanvas> drawUnits) =>
        new(name, w, h, pivotX, pivotY, ppu, NoBorder, c =>
        {
            c.Save();
            c.Translate(pivotX * w, (1 - pivotY) * h);
            c.Scale(ppu, -ppu);
            drawUnits(c);
            c.Restore();
        });
}
