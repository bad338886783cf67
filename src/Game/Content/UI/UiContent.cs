using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The screens' content: the popup templates of this area under their UI-group addresses, the gift line, the house-ad
/// cards' canvas and the pause screen in the play scene.
/// </summary>
public static class UiContent
{
    /// <summary>The template name (and address file name) of each popup built here.</summary>
    public static readonly IReadOnlyDictionary<eUI, Func<Scene, GameObject>> Popups = new Dictionary<eUI, Func<Scene, GameObject>>
    {
        [eUI.Gift] = PopupGiftTemplate.Create,
        [eUI.Revive] = PopupReviveTemplate.Create,
        [eUI.Option] = PopupOptionTemplate.Create,
        [eUI.Rate] = PopupRateTemplate.Create,
        [eUI.Stats] = PopupStatsTemplate.Create,
        [eUI.Loading] = PopupLoadingTemplate.Create,
    };

    /// <summary>The address of a popup's template: "Assets/AddressableAssets/Prefab/UI/&lt;name&gt;.prefab".</summary>
    public static string Address(eUI ui) =>
        ResourceStation.Address(eBundle.UI, aUIAttribute.GetFileName(ui) ?? "", sFileExtension.Prefab);

    /// <summary>Registers this area's popup templates with <paramref name="store"/>.</summary>
    public static void Register(AssetStore store)
    {
        foreach (var (ui, create) in Popups) ContentTemplates.Template(store, Address(ui), create);
    }

    /// <summary>The play scene's share of the screens: the gift line, the house-ad cards and the pause screen.</summary>
    public static void Wire(PlayScene scene)
    {
        scene.System.getNewCatManager.GiftLine ??= new PopupGiftLine();
        HouseAdCards.Attach(scene.Scene);
        GamePauseLayout.Create(scene.Scene);
    }
}
