/*
 * Damages one file in a private copy of the app's content, starts the real app on that copy and
 * checks how it refuses to run. AppWithContent copies the content and hands the chosen file's path
 * to a callback, either Spoil for crude damage or a text replacement for a subtle one. The run
 * that follows goes to AssertContentError, which holds the whole contract: exit code, no stack
 * trace, one line naming the file. App copy and data folder are separate temporary folders, so no
 * case touches the shared build output.
 */
using System.Text;
using static WhiskerHeights.App.Tests.Faults.Faults;

namespace WhiskerHeights.App.Tests.Faults;

/// <summary>
/// Each content file deleted, emptied, garbled or cut short, and the quieter faults (a language column gone, a
/// field gone, a path out of content/): the real app stops at start-up with exit 3 and one line naming the file,
/// headless as in the window, and never half-works.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ContentFaultTests
{
    /// <summary>
    /// Paths are relative to content/ and must match real files there, because Spoil reads the file
    /// before it damages it.
    /// </summary>
    private static readonly string[] Files =
    [
        "Atlas/UIAtlas.png", "Atlas/PlayAtlas@2x.png", "Atlas/UIAtlas.spriteatlas", "Atlas/PlatformAtlas.spriteatlas",
        "Font/sjis_sp_setofont.ttf", "Font/SweiGothicCJKsc-Regular.ttf.codepoints.txt",
        "TMFont/TMProFont/VAG-Rundschrift-D_47301 SDF.asset", "TMFont/TMProFont/VAG-Rundschrift-D_47301.ttf",
        "ScriptableObject/AnimationCurve.asset", "Table/LocalizationTable.json", "Table/PlatformProbabilityTable.json",
        "Table/CatTable.json", "Music/Sound/Jump.wav", "Music/BGM/BGM.mp3", "icon.png",
    ];

    private static readonly string[] Damages = ["deleted", "empty", "garbled", "truncated"];

    /// <summary>
    /// Crosses the two lists and drops two pairs: 15 files times 4 damages is 60, less garbled and
    /// truncated for the codepoints list, gives 58 cases.
    /// </summary>
    public static TheoryData<string, string> EveryFileEveryDamage()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Files)
        {
            foreach (var damage in Damages)
            {
                // A list of characters stays a list of characters however it is garbled or cut.
                if (file.EndsWith(".codepoints.txt", StringComparison.Ordinal) && damage is "garbled" or "truncated") continue;
                data.Add(file, damage);
            }
        }
        return data;
    }

    private static void Spoil(string path, string damage)
    {
        // Read first even for "deleted": File.Delete accepts a missing file in silence, while this
        // read throws, so a misspelt entry in Files can't pass as a deleted one.
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "deleted": File.Delete(path); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // Keeps half the file but never more than 40 bytes, so even a large file loses nearly
            // everything: 1,000 bytes leave 40, and 60 bytes leave 30.
            case "truncated": File.WriteAllBytes(path, bytes[..Math.Min(bytes.Length / 2, 40)]); break;
            default:
                // Structure-breaking bytes over the middle (pictures and fonts) or the start (texts, sounds).
                bool text = path.EndsWith(".json", StringComparison.Ordinal) || path.EndsWith(".asset", StringComparison.Ordinal)
                            || path.EndsWith(".spriteatlas", StringComparison.Ordinal) || path.EndsWith(".wav", StringComparison.Ordinal)
                            || path.EndsWith(".mp3", StringComparison.Ordinal);
                int at = text ? 0 : bytes.Length / 2;
                // Seven characters repeated ten times make 70 bytes of junk.
                var junk = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("\"}]:,{\u0001", 10)));
                if (bytes.Length <= junk.Length) bytes = junk;
                else junk.CopyTo(bytes, Math.Min(at, bytes.Length - junk.Length));
                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    private static void AssertContentError(AppProcess.Result r, string file)
    {
        Assert.True(r.ExitCode == 3, $"exit {r.ExitCode}:\n{r.StdErr}");
        NoStackTrace(r);
        string line = OneLine(r, "content error");
        Assert.StartsWith("whisker-heights: content error: ", line, StringComparison.Ordinal);
        // Only the bare file name has to appear in the line, so callers may pass a path below
        // content/ or just the name.
        Assert.Contains(Path.GetFileName(file), line, StringComparison.Ordinal);
        // Besides it, at most the window's own warnings (no sound device under a virtual display).
        Assert.All(ErrLines(r), l => Assert.True(l == line || l.StartsWith("[warn] ", StringComparison.Ordinal), l));
    }

    [Theory]
    [MemberData(nameof(EveryFileEveryDamage))]
    public void A_broken_content_file_stops_a_headless_start_naming_it(string file, string damage)
    {
        using var app = new TempDir();
        using var data = new TempDir();
        string dll = AppWithContent(app, file, p => Spoil(p, damage));
        var r = AppProcess.RunDll(dll, ["--headless", "--frames", "30", "--data-dir", data.Path]);
        AssertContentError(r, file);
    }

    /// <summary>
    /// These edits swap one key or string for another, so the file still parses and only a check of
    /// its meaning can refuse it. The last case points at a font that does exist inside content/,
    /// two folders up, and is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("Table/LocalizationTable.json", "\"EN\":", "\"XX\":")]
    [InlineData("Table/PlatformProbabilityTable.json", "\"Probability\":", "\"Chance\":")]
    [InlineData("Table/CatTable.json", "\"Cat1_01\":", "\"Cat0_00\":")]
    [InlineData("Atlas/UIAtlas.spriteatlas", "\"image\":\"UIAtlas.png\"", "\"image\":\"../../../../etc/passwd\"")]
    [InlineData("TMFont/TMProFont/VAG-Rundschrift-D_47301 SDF.asset", "\"font\":\"VAG-Rundschrift-D_47301.ttf\"", "\"font\":\"../../Font/sjis_sp_setofont.ttf\"")]
    public void A_quietly_wrong_content_file_stops_start_up_too(string file, string from, string to)
    {
        using var app = new TempDir();
        using var data = new TempDir();
        string dll = AppWithContent(app, file, p =>
        {
            string text = File.ReadAllText(p);
            // Without this check, a change in the file's spelling would turn the replacement into
            // a no-op and the case would run on undamaged content.
            Assert.Contains(from, text, StringComparison.Ordinal);
            File.WriteAllText(p, text.Replace(from, to, StringComparison.Ordinal));
        });
        var r = AppProcess.RunDll(dll, ["--headless", "--frames", "30", "--data-dir", data.Path]);
        AssertContentError(r, file);
    }

    [WindowFact]
    public void A_garbled_picture_stops_a_window_start_the_same_way()
    {
        using var app = new TempDir();
        using var data = new TempDir();
        string dll = AppWithContent(app, "Atlas/UIAtlas.png", p => Spoil(p, "garbled"));
        var r = AppProcess.RunDll(dll, ["--frames", "30", "--data-dir", data.Path], Xvfb.Shared.Display);
        AssertContentError(r, "UIAtlas.png");
    }
}
