namespace WhiskerHeights.Engine.UI;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rect (or fitted when preserving aspect).</summary>
    Simple,

    /// <summary>9-slice: the corners keep their size, the edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only part of the sprite shows, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>The direction an <see cref="ImageType.Filled"/> image fills.</summary>
public enum FillMethod
{
    /// <summary>Fill origin 0 = from the left, 1 = from the right.</summary>
    Horizontal,

    /// <summary>Fill origin 0 = from the bottom, 1 = from the top.</summary>
    Vertical,

    /// <summary>A full turn about the centre; fill origin 0..3 = bottom, right, top, left.</summary>
    Radial360,
}
