/*
 * Fills a world text from the localization table and then swaps its font, once, when the component
 * starts. Awake finds the widget that Start's background task needs.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

/// <summary>Localizes a world-space distance-field text, unless the scene already gave it a font (then nothing changes).</summary>
public sealed class TMProLocaliztion : Component
{
    public string LocalizationID = "";
    public string FontName = "";

    private WorldText? widget;

    protected override void Awake() => widget = GetComponent<WorldText>();

    protected override void Start() => GameTask.Forget(Localize(), "TMProLocaliztion");

    private async Task Localize()
    {
        // Compared by reference: any font other than the shared default leaves both text and font
        // alone.
        if (widget == null || !ReferenceEquals(widget.Font, FontRef.Default)) return;
        var table = await ResourceStation.LoadJson<LocalizationTable>();
        widget.Text = table.LocalizationText(LocalizationID);
        string font = FontName.Length == 0 ? LocalizationTable.TMPDefaultFont : FontName;
        var asset = await ResourceStation.LoadAsset<FontAsset>(eBundle.TMFont, font, sFileExtension.Asset);
        // The text is already set by now, so a font that loads as null leaves it showing in the
        // default font.
        if (asset != null) widget.Font = asset.Ref;
    }
}
