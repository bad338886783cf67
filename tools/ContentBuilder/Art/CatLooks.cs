/*
 * Holds the table of cat looks that the painter draws from: one CatLook record per cat, built once
 * when the class is initialised. The rows are pure data; CatPainter's methods read the pattern,
 * colours and accessory of the look they are given and choose their shapes from them. A marking
 * colour therefore gets its meaning from the pattern beside it: Marking colours the stripes of a
 * tabby, the left patch of a calico and the stars of the starry cat. Outline, inner ear, nose and
 * the dark-coat test are not stored here, because CatLook derives them from Fur.
 */
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>The sixteen cats of the collection, from the everyday starters to the rare dressed-up ones.</summary>
public static class CatLooks
{
    /// <summary>
    /// Arguments are positional, so two swapped colours still compile: fur, belly, two markings,
    /// left eye, right eye, then the accessory and its colour. Looks with a single marking colour
    /// repeat it, and cats that wear nothing pass a black that no accessory case paints. Fur
    /// brightness matters near the 0.35 limit of IsDark: Cat1_14 (#3D4C80) comes to about 0.30 and
    /// gets the dark-coat face, while Cat1_13 (#7D5342) comes to about 0.37 and does not.
    /// </summary>
    public static readonly CatLook[] All =
    [
        new("Cat1_01", "Ginger tabby with a blue collar", Hex("#F6A55C"), Hex("#FFE6C9"), Hex("#DA7A33"), Hex("#DA7A33"), CoatPattern.Tabby, Hex("#7CC447"), Hex("#7CC447"), Accessory.Collar, Hex("#4FA3E8"), 101),
        new("Cat1_02", "Grey tabby", Hex("#ABABBC"), Hex("#ECECF3"), Hex("#76768C"), Hex("#76768C"), CoatPattern.Tabby, Hex("#F2B93B"), Hex("#F2B93B"), Accessory.None, Hex("#000000"), 102),
        new("Cat1_03", "Black cat with a golden bell", Hex("#3E3948"), Hex("#4C4658"), Hex("#2E2A36"), Hex("#2E2A36"), CoatPattern.Solid, Hex("#F9D548"), Hex("#F9D548"), Accessory.Bell, Hex("#E8434B"), 103),
        new("Cat1_04", "White cat with odd eyes and a pink bow", Hex("#FBF8F4"), Hex("#FFFFFF"), Hex("#EFE7EE"), Hex("#EFE7EE"), CoatPattern.Solid, Hex("#5BB6F2"), Hex("#F2B93B"), Accessory.Bow, Hex("#FF7FAE"), 104),
        new("Cat1_05", "Tuxedo cat with a red bow tie", Hex("#35323F"), Hex("#FFFFFF"), Hex("#FFFFFF"), Hex("#FFFFFF"), CoatPattern.Tuxedo, Hex("#8EDB5A"), Hex("#8EDB5A"), Accessory.BowTie, Hex("#E8434B"), 105),
        new("Cat1_06", "Calico with a daisy", Hex("#FFFBF5"), Hex("#FFFFFF"), Hex("#F2A354"), Hex("#4A4350"), CoatPattern.Calico, Hex("#E9A93A"), Hex("#E9A93A"), Accessory.Flower, Hex("#FFE066"), 106),
        new("Cat1_07", "Siamese", Hex("#F5E9D6"), Hex("#FFF8EE"), Hex("#6E4C3D"), Hex("#6E4C3D"), CoatPattern.Points, Hex("#5AB2F5"), Hex("#5AB2F5"), Accessory.None, Hex("#000000"), 107),
        new("Cat1_08", "Cream cat with a blue bandana", Hex("#F4D6A2"), Hex("#FFFFFF"), Hex("#FFFFFF"), Hex("#FFFFFF"), CoatPattern.Bicolor, Hex("#8CC84B"), Hex("#8CC84B"), Accessory.Bandana, Hex("#4A8FE0"), 108),
        new("Cat1_09", "Spotted cat", Hex("#ECBA70"), Hex("#FFF0D8"), Hex("#8C5A2C"), Hex("#C98A44"), CoatPattern.Spots, Hex("#6CC46A"), Hex("#6CC46A"), Accessory.None, Hex("#000000"), 109),
        new("Cat1_10", "Blue-grey cat with a sun flower", Hex("#8FA0BA"), Hex("#B9C6D9"), Hex("#7688A4"), Hex("#7688A4"), CoatPattern.Solid, Hex("#9EE56B"), Hex("#9EE56B"), Accessory.Flower, Hex("#FFB43F"), 110),
        new("Cat1_11", "Tiger cat with headphones", Hex("#F6B73F"), Hex("#FFF3DC"), Hex("#4A3129"), Hex("#4A3129"), CoatPattern.Tiger, Hex("#7CCB4E"), Hex("#7CCB4E"), Accessory.Headphones, Hex("#FF5A6E"), 111),
        new("Cat1_12", "Lilac cat with a heart clip", Hex("#EDBFD6"), Hex("#FFF0F6"), Hex("#D99BBB"), Hex("#D99BBB"), CoatPattern.Solid, Hex("#A878EA"), Hex("#A878EA"), Accessory.HeartClip, Hex("#FF4F8B"), 112),
        new("Cat1_13", "Chocolate cat with round glasses", Hex("#7D5342"), Hex("#C99F82"), Hex("#643E30"), Hex("#643E30"), CoatPattern.Bicolor, Hex("#F5C542"), Hex("#F5C542"), Accessory.Glasses, Hex("#3A2A30"), 113),
        new("Cat1_14", "Starry night cat in a wizard hat", Hex("#3D4C80"), Hex("#55649A"), Hex("#FFE27A"), Hex("#BFD4FF"), CoatPattern.Stars, Hex("#7FE3FF"), Hex("#7FE3FF"), Accessory.WizardHat, Hex("#7B4FD1"), 114),
        new("Cat1_15", "Golden cat with a crown", Hex("#F8D060"), Hex("#FFF4CC"), Hex("#E0A22B"), Hex("#E0A22B"), CoatPattern.Tabby, Hex("#3BBBA9"), Hex("#3BBBA9"), Accessory.Crown, Hex("#FFC21A"), 115),
        new("Cat1_16", "Angel cat with a halo and wings", Hex("#F4F6FF"), Hex("#FFFFFF"), Hex("#FFD1E6"), Hex("#C9E6FF"), CoatPattern.Calico, Hex("#7C9CFF"), Hex("#FF8FC8"), Accessory.Halo, Hex("#FFE27A"), 116),
    ];
}
