using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

// Texts set from code in the player's language.
public static partial class UiKit
{
    /// <summary>Sets the localized text of <paramref name="key"/> on <paramref name="text"/> (within the call once the table is built).</summary>
    public static void Localize(Text text, string key)
    {
        var table = ResourceStation.LoadJson<LocalizationTable>();
        if (table.IsCompletedSuccessfully)
        {
            text.Value = table.CompletedResult().LocalizationText(key);
            return;
        }
        GameTask.Forget(LocalizeLater(text, key, table), $"Localize {key}");
    }

    private static async Task LocalizeLater(Text text, string key, Task<LocalizationTable> table)
    {
        var destroyed = text.DestroyCancellationToken;
        var t = await table;
        if (!destroyed.IsCancellationRequested) text.Value = t.LocalizationText(key);
    }

    /// <summary>Sets the localized format text of <paramref name="key"/> with one argument.</summary>
    public static void LocalizeFormat(Text text, string key, object arg)
    {
        var table = ResourceStation.LoadJson<LocalizationTable>();
        if (table.IsCompletedSuccessfully)
        {
            text.Value = table.CompletedResult().LocalizationFormat(key, arg);
            return;
        }
        GameTask.Forget(FormatLater(text, key, arg, table), $"Localize {key}");
    }

    private static async Task FormatLater(Text text, string key, object arg, Task<LocalizationTable> table)
    {
        var destroyed = text.DestroyCancellationToken;
        var t = await table;
        if (!destroyed.IsCancellationRequested) text.Value = t.LocalizationFormat(key, arg);
    }
}
