namespace WhiskerHeights.Device.Ads;

/// <summary>A banner size in density-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard small banner, 320×50.</summary>
    public static AdSize Banner => new(320, 50);

    /// <summary>
    /// A full-width banner for a portrait screen <paramref name="width"/> wide: about 15% of the width tall,
    /// kept between 50 and 90.
    /// </summary>
    public static AdSize PortraitAnchoredAdaptive(int width)
    {
        width = Math.Max(width, 1);
        return new AdSize(width, Math.Clamp((int)MathF.Round(width * 0.15f), 50, 90));
    }
}
