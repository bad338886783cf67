using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Tests.Content;

namespace WhiskerHeights.Game.Tests.Tour;

/// <summary>Every character of every text in a frame's draw list is in the codepoint list of the font that draws it.</summary>
internal static class DrawnTextChecks
{
    /// <param name="list">The frame's draws; null is itself a problem (nothing was drawn).</param>
    /// <param name="whereIs">Names the objects that show a text, so a problem says where it is.</param>
    public static List<string> Problems(DrawList? list, Func<string, string> whereIs)
    {
        var problems = new List<string>();
        if (list == null)
        {
            problems.Add("nothing was drawn");
            return problems;
        }
        foreach (var entry in list.Entries)
        {
            if (entry.Kind == DrawKind.UiText)
            {
                var cmd = list.GetUiText(entry.Index);
                Check(problems, cmd.Text ?? "", cmd.Font, whereIs);
            }
            else if (entry.Kind == DrawKind.WorldText)
            {
                var cmd = list.GetWorldText(entry.Index);
                Check(problems, string.Join("\n", cmd.Lines.Take(cmd.LineCount)), cmd.Font, whereIs);
            }
        }
        return problems;
    }

    private static void Check(List<string> problems, string text, FontRef? font, Func<string, string> whereIs)
    {
        if (ContentFiles.DrawnRunes(text).All(r => r.Value == ' ')) return;
        if (font == null || string.IsNullOrEmpty(font.Path))
        {
            // A text without a font of its own is drawn by the renderer's default chain: the content fonts.
            string unlisted = ContentFiles.Missing(text, ContentFiles.DefaultChainCodepoints());
            if (unlisted.Length > 0) problems.Add($"\"{text}\" in the default fonts lacks '{unlisted}'{whereIs(text)}");
            return;
        }
        string missing = ContentFiles.Missing(text, ContentFiles.Codepoints(font.Path));
        if (missing.Length > 0) problems.Add($"\"{text}\" in {font.Name} lacks '{missing}'{whereIs(text)}");
    }
}
