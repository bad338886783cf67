namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Breaks text into lines and picks a best-fit size, using an <see cref="ITextMeasurer"/>. All sizes are in one unit
/// (canvas units for UI text). Wrapping breaks at spaces, and anywhere next to a wide (CJK) character except before
/// closing punctuation; a word longer than the width is broken between characters. A paragraph never ends on a
/// stray line (one wide character with or without its closing punctuation, or two that end the sentence) when an
/// earlier break fits.
/// </summary>
public static class TextLayout
{
    /// <summary>The result of a layout.</summary>
    public sealed class Result
    {
        internal Result(string text, string[] lines, float fontSize, float lineHeight, float width) =>
            Set(text, lines, fontSize, lineHeight, width);

        internal void Set(string text, string[] lines, float fontSize, float lineHeight, float width)
        {
            Text = text;
            Lines = lines;
            FontSize = fontSize;
            LineHeight = lineHeight;
            Width = width;
        }

        /// <summary>The lines joined with "\n".</summary>
        public string Text { get; private set; } = "";

        public string[] Lines { get; private set; } = [];

        /// <summary>The size chosen (the given size unless best fit shrank it).</summary>
        public float FontSize { get; private set; }

        /// <summary>Distance between line tops.</summary>
        public float LineHeight { get; private set; }

        /// <summary>Width of the widest line.</summary>
        public float Width { get; private set; }

        /// <summary>Height of the block: the lines' advances plus one font size for the last line.</summary>
        public float Height => Lines.Length == 0 ? 0 : (Lines.Length - 1) * LineHeight + FontSize;
    }

    /// <summary>
    /// Lays out <paramref name="text"/> in a box of <paramref name="width"/> x <paramref name="height"/>. With
    /// <paramref name="bestFit"/> the largest whole size from <paramref name="minSize"/> to <paramref name="fontSize"/>
    /// whose layout fits the box is used (the minimum when none fits). A <paramref name="reuse"/> result is
    /// filled in and handed back instead of a new one (with its line array when the line count is the same), so
    /// nothing may still read it.
    /// </summary>
    public static Result Layout(string text, FontRef font, float fontSize, float width, float height, bool wrap,
        float lineSpacing, bool bestFit, float minSize, ITextMeasurer measurer, Result? reuse = null)
    {
        // Texts change every few frames (scores, money): the trial layouts of best fit reuse one list and only
        // the chosen size is turned into a result.
        var lines = scratch ?? new List<string>();
        scratch = null;
        try
        {
            if (!bestFit || fontSize <= minSize)
            {
                return Make(text, font, fontSize, width, wrap, lineSpacing, measurer, lines, reuse);
            }
            int lo = (int)MathF.Ceiling(MathF.Max(1f, minSize)), hi = (int)MathF.Floor(fontSize);
            if (Fits(text, font, fontSize, width, height, wrap, lineSpacing, measurer, lines)) return Make(text, font, fontSize, width, wrap, lineSpacing, measurer, lines, reuse);
            int best = lo;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(text, font, mid, width, height, wrap, lineSpacing, measurer, lines))
                {
                    best = mid;
                    lo = mid + 1;
                }
                else
                {
                    hi = mid - 1;
                }
            }
            return Make(text, font, best, width, wrap, lineSpacing, measurer, lines, reuse);
        }
        finally
        {
            lines.Clear();
            scratch = lines;
        }
    }

    [ThreadStatic]
    private static List<string>? scratch;

    /// <summary>True when the layout at <paramref name="size"/> fits the box (the same test a result's width and height give).</summary>
    private static bool Fits(string text, FontRef font, float size, float width, float height, bool wrap, float lineSpacing, ITextMeasurer m, List<string> lines)
    {
        float widest = Break(text, font, size, width, wrap, m, lines);
        float blockHeight = lines.Count == 0 ? 0 : (lines.Count - 1) * (size * lineSpacing) + size;
        return widest <= width + 0.01f && blockHeight <= height + 0.01f;
    }

    private static float Break(string text, FontRef font, float size, float width, bool wrap, ITextMeasurer m, List<string> lines)
    {
        lines.Clear();
        BreakLines(text, font, size, wrap ? width : float.PositiveInfinity, m, lines);
        float widest = 0;
        foreach (var l in lines) widest = MathF.Max(widest, m.Measure(l, font, size).X);
        return widest;
    }

    private static Result Make(string text, FontRef font, float size, float width, bool wrap, float lineSpacing, ITextMeasurer m, List<string> lines, Result? reuse)
    {
        float widest = Break(text, font, size, width, wrap, m, lines);
        var arr = reuse != null && reuse.Lines.Length == lines.Count ? reuse.Lines : lines.Count == 0 ? [] : new string[lines.Count];
        lines.CopyTo(arr);
        var joined = arr.Length == 1 ? arr[0] : string.Join('\n', arr);
        if (reuse == null) return new Result(joined, arr, size, size * lineSpacing, widest);
        reuse.Set(joined, arr, size, size * lineSpacing, widest);
        return reuse;
    }

    /// <summary>Appends the lines of <paramref name="text"/> broken to <paramref name="width"/> (infinity: only at "\n").</summary>
    public static void BreakLines(string text, FontRef font, float size, float width, ITextMeasurer m, List<string> into)
    {
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            int paraEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(text, start, paraEnd, font, size, width, m, into);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, FontRef font, float size, float width, ITextMeasurer m, List<string> into)
    {
        if (float.IsPositiveInfinity(width) || end - start <= 1)
        {
            into.Add(text[start..end]);
            return;
        }
        int lineStart = start;
        int prevStart = -1; // start of the line before the current one
        int lastBreak = -1; // index where the next line may start
        for (int i = start; i < end; i++)
        {
            char c = text[i];
            bool wide = ApproximateTextMeasurer.IsWide(c);
            if (c == ' ') lastBreak = i + 1;
            else if (wide && i > lineStart && !NoLineStart(c)) lastBreak = i;
            float w = m.Measure(text.AsSpan(lineStart, i + 1 - lineStart), font, size).X;
            if (w > width && i > lineStart && c != ' ')
            {
                int cut = lastBreak > lineStart ? lastBreak : i;
                // With no earlier break, closing punctuation hangs on this line rather than start the next one.
                if (cut == i && NoLineStart(c)) cut = i + 1;
                into.Add(text[lineStart..cut].TrimEnd(' '));
                prevStart = lineStart;
                lineStart = cut;
                while (lineStart < end && text[lineStart] == ' ') lineStart++;
                lastBreak = -1;
                i = lineStart - 1;
                continue;
            }
            if (wide && (i + 1 >= end || !NoLineStart(text[i + 1]))) lastBreak = i + 1;
        }
        if (prevStart >= 0 && lineStart < end && IsOrphan(text, lineStart, end))
        {
            int better = OrphanBreak(text, prevStart, lineStart, end, font, size, width, m);
            if (better > 0)
            {
                into[^1] = text[prevStart..better].TrimEnd(' ');
                lineStart = better;
            }
        }
        if (lineStart < end || into.Count == 0) into.Add(text[lineStart..end].TrimEnd(' '));
    }

    /// <summary>
    /// A last line that reads as a stray: a single wide character, alone or with the punctuation that closes it
    /// ("す。"), or two that end the sentence ("ます。"). The break before it moves back when it can.
    /// </summary>
    private static bool IsOrphan(string text, int start, int end)
    {
        int letters = Letters(text, start, end);
        if (letters == 0 || letters > 2) return false;
        bool wide = false;
        for (int i = start; i < end; i++) wide |= ApproximateTextMeasurer.IsWide(text[i]) && !NoLineStart(text[i]);
        if (!wide) return false;
        if (letters == 1) return true;
        int last = end - 1;
        while (last > start && text[last] == ' ') last--;
        return NoLineStart(text[last]);
    }

    /// <summary>
    /// The latest break inside the line [<paramref name="prevStart"/>, <paramref name="lastStart"/>) whose last
    /// line is no stray and still fits; failing that, the latest one that at least gives the last line more
    /// characters; -1 when there is none. The line before keeps at least two characters, or it would be the stray.
    /// </summary>
    private static int OrphanBreak(string text, int prevStart, int lastStart, int end, FontRef font, float size, float width, ITextMeasurer m)
    {
        int now = Letters(text, lastStart, end);
        int better = -1;
        for (int j = lastStart - 1; j > prevStart; j--)
        {
            char c = text[j];
            bool breakable = !NoLineStart(c) && c != ' '
                && (ApproximateTextMeasurer.IsWide(c) || ApproximateTextMeasurer.IsWide(text[j - 1]) || text[j - 1] == ' ');
            if (!breakable) continue;
            if (Letters(text, prevStart, j) < 2) break;
            if (m.Measure(text.AsSpan(j, end - j).TrimEnd(' '), font, size).X > width) break;
            if (!IsOrphan(text, j, end)) return j;
            if (better < 0 && Letters(text, j, end) > now) better = j;
        }
        return better;
    }

    /// <summary>Characters of [<paramref name="start"/>, <paramref name="end"/>) besides spaces and closing punctuation.</summary>
    private static int Letters(string text, int start, int end)
    {
        int letters = 0;
        for (int i = start; i < end; i++)
        {
            if (text[i] != ' ' && !NoLineStart(text[i])) letters++;
        }
        return letters;
    }

    // Closing punctuation, small kana and the long-vowel mark never begin a line: the break moves back one
    // character so the punctuation stays with the word it closes.
    private const string NoLineStartChars = "。、，．！？：；）」』】〕〉》〗〙〛”’・…‥ー々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.!?:;)]}%";

    private static bool NoLineStart(char c) => NoLineStartChars.Contains(c);
}
