/*
 * Sets the text of the object's widget from the localization table, then loads a font only if the
 * widget still has the default one, so the words can appear before their font.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

/// <summary>Localizes a screen-space distance-field text; a font set in the scene is kept.</summary>
public sealed class TMProUILocaliztion : Component
{
    public string LocalizationID = "";
    /// <summary>
    /// Asset name looked up in the TMFont bundle; empty selects LocalizationTable.TMPDefaultFont.
    /// </summary>
    public string FontName = "";

    /// <summary>
    /// Stays null when the object has no text component, and Localize then returns before loading
    /// anything.
    /// </summary>
    private WhiskerHeights.Engine.UI.Text? widget;

    protected override void Awake() => widget = GetComponent<WhiskerHeights.Engine.UI.Text>();

    protected override void Start() => GameTask.Forget(Localize(), "TMProUILocaliztion");

    private async Task Localize()
    {
        if (widget == null) return;
        var table = await ResourceStation.LoadJson<LocalizationTable>();
        widget.Value = table.LocalizationText(LocalizationID);
        if (!ReferenceEquals(widget.Font, FontRef.Default)) return;
        string font = FontName.Length == 0 ? LocalizationTable.TMPDefaultFont : FontName;
        var asset = await ResourceStation.LoadAsset<FontAsset>(eBundle.TMFont, font, sFileExtension.Asset);
        if (asset != null) widget.Font = asset.Ref;
    }
}
