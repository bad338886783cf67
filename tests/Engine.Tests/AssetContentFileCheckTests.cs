/*
 * Runs ContentFileCheck on real content files and on copies spoiled in memory. Whole files must
 * pass; cut, garbled or foreign bytes must give InvalidDataException, and so must a codepoint list
 * without characters or a path that leaves its folder. The files are read afresh for each case and
 * never written.
 */
using WhiskerHeights.Engine.Assets;

namespace WhiskerHeights.Engine.Tests;

/// <summary>Broken pictures, fonts and paths are found before any decoder sees them.</summary>
public sealed class AssetContentFileCheckTests
{
    /// <summary>
    /// The test binary runs in tests/Engine.Tests/bin/&lt;configuration&gt;/&lt;framework&gt;, so
    /// five steps up lead to the repository root, where content lies.
    /// </summary>
    private static string Root => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));

    private static byte[] RealPng => File.ReadAllBytes(Path.Combine(Root, "content", "Atlas", "UIAtlas.png"));

    private static byte[] RealFont => File.ReadAllBytes(Path.Combine(Root, "content", "Font", "sjis_sp_setofont.ttf"));

    [Fact]
    public void A_whole_picture_and_font_pass()
    {
        var (w, h) = ContentFileCheck.Png(RealPng);
        Assert.True(w > 0 && h > 0);
        ContentFileCheck.TrueType(RealFont);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("garbled")]
    [InlineData("not a png")]
    [InlineData("no end")]
    public void A_broken_picture_is_refused(string how)
    {
        // A case name missing from the switch below falls through to the whole picture, which
        // passes the check, so a misspelt case fails the test instead of hiding.
        var bytes = RealPng;
        bytes = how switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length * 2 / 3)],
            "garbled" => Garble(bytes, bytes.Length / 2),
            "not a png" => "GIF89a and then nothing"u8.ToArray(),
            "no end" => bytes[..^12],
            _ => bytes,
        };
        // The "no end" case drops the last 12 bytes, the size of PNG's closing IEND chunk: four
        // for the length, four for the type, four for the checksum and no data.
        Assert.Throws<InvalidDataException>(() => ContentFileCheck.Png(bytes));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("directory only")]
    [InlineData("zeros")]
    public void A_broken_font_is_refused(string how)
    {
        // "directory only" keeps the first 300 bytes, so the table list at the start of the font
        // points at data beyond the end.
        var bytes = RealFont;
        bytes = how switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length / 2)],
            "directory only" => bytes[..300],
            "zeros" => new byte[4096],
            _ => bytes,
        };
        Assert.Throws<InvalidDataException>(() => ContentFileCheck.TrueType(bytes));
    }

    [Theory]
    [InlineData("whole", true)]
    [InlineData("empty", false)]
    [InlineData("junk", false)]
    [InlineData("header only", false)]
    public void A_music_file_needs_an_mp3_frame_first(string how, bool passes)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Root, "content", "Music", "BGM", "BGM.mp3"));
        // "header only" keeps 64 bytes of a real file, so a good beginning without a complete
        // frame is not enough; "whole" takes the default arm.
        bytes = how switch { "empty" => [], "junk" => "RIFF....WAVEfmt "u8.ToArray(), "header only" => bytes[..64], _ => bytes };
        if (passes) ContentFileCheck.Mp3(bytes);
        else Assert.Throws<InvalidDataException>(() => ContentFileCheck.Mp3(bytes));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\r\t  ")]
    public void A_codepoint_list_without_characters_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => ContentFileCheck.CodepointList(text));

    /// <summary>
    /// "sub/../../x.png" goes down one folder and up two, so it ends outside although it starts
    /// inside. A subfolder and an @ in the name are allowed.
    /// </summary>
    [Theory]
    [InlineData("../secret.png", false)]
    [InlineData("../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("sub/../../x.png", false)]
    [InlineData("", false)]
    [InlineData("UIAtlas.png", true)]
    [InlineData("pages/UIAtlas@2x.png", true)]
    public void Paths_named_in_content_stay_in_their_folder(string relative, bool allowed)
    {
        // The test does not create this folder, as the check is about where the path leads.
        string folder = Path.Combine(Path.GetTempPath(), "content", "Atlas");
        if (allowed) Assert.StartsWith(folder, ContentFileCheck.Inside(folder, relative), StringComparison.Ordinal);
        else Assert.Throws<InvalidDataException>(() => ContentFileCheck.Inside(folder, relative));
    }

    private static byte[] Garble(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes each byte it touches, so the 64 bytes are sure to
        // differ; the second condition stops at the end of a short array.
        for (int i = at; i < at + 64 && i < copy.Length; i++) copy[i] ^= 0x5A;
        return copy;
    }
}
