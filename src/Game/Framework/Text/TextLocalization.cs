using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Framework;

/// <summary>Puts a localized text and the language's font on the text widget of its object, on its first frame.</summary>
public sealed class TextLocalization : Component
{
    public string LocalizationID = "";
    public string FontName = "";

    protected override void Start() => GameTask.Forget(Localize(), "TextLocalization");

    private async Task Localize()
    {
        var text = GetComponent<WhiskerHeights.Engine.UI.Text>();
        if (text == null) return;
        var table = await ResourceStation.LoadJson<LocalizationTable>();
        text.Value = table.LocalizationText(LocalizationID);
        string font = FontName.Length == 0 ? LocalizationTable.DefaultFont : FontName;
        var asset = await ResourceStation.LoadAsset<FontAsset>(eBundle.Font, font, sFileExtension.Font);
        if (asset != null) text.Font = asset.Ref;
    }
}
