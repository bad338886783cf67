using SkiaSharp;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Sprites of the cats: the nine play poses of each cat, its four menu idle frames and its collection icon.</summary>
public static class Cats
{
    /// <summary>Pixels per world unit of every world sprite at 1x.</summary>
    public const float WorldPpu = 50f;

    public const int PoseW = 76;
    public const int PoseH = 82;

    /// <summary>Feet sit this many 1x pixels above the bottom of a pose sprite.</summary>
    private const int FeetPx = 3;

    public static IEnumerable<SpriteDef> Poses() => Frames(CatPose.All);

    /// <summary>The menu cat's idle frames, in an atlas of their own that the menu loads for its cat; the run never draws from it.</summary>
    public static IEnumerable<SpriteDef> IdleFrames() => Frames(CatPose.Idles);

    private static IEnumerable<SpriteDef> Frames(CatPose[] poses)
    {
        foreach (var look in CatLooks.All)
        {
            foreach (var pose in poses)
            {
                var (l, p) = (look, pose);
                yield return SpriteDef.World($"{look.Id}_{pose.Name}", PoseW, PoseH, 0.5f, FeetPx / (float)PoseH, WorldPpu,
                    c => CatPainter.Paint(c, l, p));
            }
        }
    }

    public static IEnumerable<SpriteDef> Icons()
    {
        foreach (var look in CatLooks.All)
        {
            var l = look;
            yield return SpriteDef.Ui("Icon_" + look.Id, 128, 128, c => DrawIcon(c, l));
        }
    }

    /// <summary>The idle cat standing in a 128 px square.</summary>
    public static void DrawIcon(SKCanvas c, CatLook look)
    {
        c.Save();
        c.Translate(64, 118);
        c.Scale(74, -74);
        CatPainter.Paint(c, look, CatPose.All[0]);
        c.Restore();
    }
}
