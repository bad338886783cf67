using SkiaSharp;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Coat markings a cat can have.</summary>
public enum CoatPattern { Solid, Tabby, Tiger, Tuxedo, Calico, Points, Spots, Stars, Bicolor }

/// <summary>What a cat wears.</summary>
public enum Accessory { None, Collar, Bell, Bow, BowTie, Bandana, Flower, Glasses, HeartClip, Headphones, WizardHat, Crown, Halo }

/// <summary>The whole look of one cat: coat colours, markings, eyes and what it wears.</summary>
public sealed record CatLook(
    string Id,
    string Title,
    SKColor Fur,
    SKColor Belly,
    SKColor Marking,
    SKColor Marking2,
    CoatPattern Pattern,
    SKColor EyeLeft,
    SKColor EyeRight,
    Accessory Wear,
    SKColor WearColor,
    uint Seed)
{
    /// <summary>The silhouette line: a deep tone of the coat, never pure black.</summary>
    public SKColor Outline
    {
        get
        {
            float lum = (0.3f * Fur.Red + 0.59f * Fur.Green + 0.11f * Fur.Blue) / 255f;
            if (lum < 0.3f)
            {
                return new SKColor(0x1c, 0x17, 0x24);
            }
            if (lum > 0.9f)
            {
                return new SKColor(0x9a, 0x8c, 0xa6);
            }
            return Gfx.Darken(Fur, 0.62f);
        }
    }

    public bool IsDark => (0.3f * Fur.Red + 0.59f * Fur.Green + 0.11f * Fur.Blue) / 255f < 0.35f;

    public SKColor InnerEar => IsDark ? Gfx.Hex("#B8728A") : Gfx.Hex("#F7A8BA");

    public SKColor Nose => IsDark ? Gfx.Hex("#D9819A") : Gfx.Hex("#F0849C");
}
