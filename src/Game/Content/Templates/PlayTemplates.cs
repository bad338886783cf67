using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Content.Templates;

/// <summary>
/// Registers the play field's object templates with the asset store under their addresses: the play-field pieces
/// (group Game), the cat looks (Cat), the platform looks (CatTree), the rocket and umbrella (Skyrocket), the combo
/// burst and bonus text (Animator) and the particle effects (Particle).
/// </summary>
public static class PlayTemplates
{
    public static readonly string[] CatLooks = MakeNames("Cat1_", 16);
    public static readonly string[] PlatformLooks = MakeNames("Platform1_", 8);
    public const string RocketLook = "CatTree_Rocket 1";
    public const string VideoLook = "CatTree_Video";

    public static void Register(AssetStore store)
    {
        Add(store, eBundle.Game, "Platform", MarkerLooks.Platform);
        Add(store, eBundle.Game, "CatTail", MarkerLooks.CatTail);
        Add(store, eBundle.Game, "BestLine", MarkerLooks.BestLine);
        Add(store, eBundle.Game, "Bonus50", MarkerLooks.Bonus50);
        foreach (var cat in CatLooks) Add(store, eBundle.Cat, cat, s => CatLook.Build(s, cat));
        foreach (var p in PlatformLooks) Add(store, eBundle.CatTree, p, s => TreeLook.BuildSkin(s, p));
        Add(store, eBundle.CatTree, RocketLook, s => TreeLook.Build(s, RocketLook, "Tree_Rocket_board", "Tree1_01_post", null));
        Add(store, eBundle.CatTree, VideoLook, s => TreeLook.Build(s, VideoLook, "Tree_Video_board", "Tree1_01_post", null));
        Add(store, eBundle.Skyrocket, "Rocket01", MarkerLooks.Rocket);
        Add(store, eBundle.Skyrocket, "Umbrella01", MarkerLooks.Umbrella);
        Add(store, eBundle.Animator, "Combo", MarkerLooks.Combo);
        Add(store, eBundle.Animator, "BonusText", MarkerLooks.BonusText);
        foreach (var name in ParticleLooks.Names) Add(store, eBundle.Particle, name, s => ParticleLooks.Build(s, name));
    }

    // Every play-field look takes its sprites from these two atlases while it is built, so its template is ready
    // only once they are: the play scene starts while the preload may still be decoding them.
    private static void Add(AssetStore store, eBundle bundle, string name, Func<Scene, GameObject> create) =>
        store.RegisterTemplate(ResourceStation.Address(bundle, name, sFileExtension.Prefab), create)
            .Requires<SpriteAtlas>(ResourceStation.Address(eBundle.PlatformAtlas, "PlayAtlas", sFileExtension.SrpiteAtlas))
            .Requires<SpriteAtlas>(ResourceStation.Address(eBundle.PlatformAtlas, "PlatformAtlas", sFileExtension.SrpiteAtlas));

    private static string[] MakeNames(string prefix, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = prefix + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }
}
