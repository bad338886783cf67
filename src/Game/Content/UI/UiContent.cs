using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The screens' content: the popup templates of this area under their UI-group addresses, the default layouts of
/// the two screens, and the house-ad cards' canvas in the play scene.
/// </summary>
public static class UiContent
{
    /// <summary>The template name (and address file name) of each popup built here.</summary>
    public static readonly IReadOnlyDictionary<eUI, Func<World, GameObject>> Popups = new Dictionary<eUI, Func<World, GameObject>>
    {
        [eUI.Gift] = PopupGiftTemplate.Create,
        [eUI.Revive] = PopupReviveTemplate.Create,
        [eUI.Option] = PopupOptionTemplate.Create,
        [eUI.Rate] = PopupRateTemplate.Create,
        [eUI.Stats] = PopupStatsTemplate.Create,
        [eUI.Loading] = PopupLoadingTemplate.Create,
    };

    // Registered when the game assembly loads, so every session (the app's and the tests') has the screens
    // without a central list to keep in step.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255:The 'ModuleInitializer' attribute should not be used in libraries",
        Justification = "Content areas add themselves to the template registry; there is no other entry point.")]
    internal static void AddToContent()
    {
        ContentTemplates.Add(Register);
        CanvasMain.BuildLayout = CanvasMainLayout.Build;
        CanvasPlaying.BuildLayout = CanvasPlayingLayout.Build;
        GamePause.BuildLayout = GamePauseLayout.Build;
        PlayScene.Building -= OnPlaySceneBuilding;
        PlayScene.Building += OnPlaySceneBuilding;
    }

    /// <summary>The address of a popup's template: "Assets/AddressableAssets/Prefab/UI/&lt;name&gt;.prefab".</summary>
    public static string Address(eUI ui) =>
        ResourceStation.Address(eBundle.UI, aUIAttribute.GetFileName(ui) ?? "", sFileExtension.Prefab);

    /// <summary>Registers this area's popup templates with <paramref name="store"/>.</summary>
    public static void Register(AssetStore store)
    {
        foreach (var (ui, create) in Popups) ContentTemplates.Template(store, Address(ui), create);
    }

    private static void OnPlaySceneBuilding(PlayScene scene)
    {
        scene.System.getNewCatManager.GiftLine ??= new PopupGiftLine();
        HouseAdCards.Attach(scene.System.World);
        GamePauseLayout.Create();
    }
}
