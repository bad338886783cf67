/*
 * Turns the character set from Subset into finished font files by handing it to a Python script,
 * and then adds the asset descriptor and licence texts. The characters travel through a temporary
 * UTF-8 file, which is deleted once the script succeeds. The script has to run first, because the
 * later writes and copies do not create their target folders.
 */
using System.Text;

namespace WhiskerHeights.ContentBuilder.Fonts;

/// <summary>
/// Builds the three game fonts as TrueType subsets (through fontTools), their codepoint lists,
/// the distance-field font asset and the licence texts.
/// </summary>
public static class FontBuilder
{
    private const string SdfName = "VAG-Rundschrift-D_47301";

    public static void Build(BuildOptions o)
    {
        Console.WriteLine("fonts:");
        var chars = Subset.Characters(o, out var sources);
        Console.WriteLine($"  {chars.Count} characters from {sources.Count} text file(s)");
        // Not an error: the set still holds the fixed ranges, so fonts are built, only without the
        // characters of the tables.
        if (sources.Count == 0)
        {
            Console.WriteLine("  note: no content/Table/*.json yet; rerun 'fonts' once the tables exist (or pass --texts)");
        }
        var tmp = Path.Combine(Path.GetTempPath(), "whisker-font-chars.txt");
        var sb = new StringBuilder();
        // Code points above U+FFFF become surrogate pairs here. ConvertFromUtf32 throws on lone
        // surrogates, but Subset adds none.
        foreach (int c in chars) sb.Append(char.ConvertFromUtf32(c));
        File.WriteAllText(tmp, sb.ToString(), new UTF8Encoding(false));

        var script = Path.Combine(o.Root, "tools", "ContentBuilder", "Fonts", "make_fonts.py");
        // The Debian fontTools package installs for the system interpreter, so that one is
        // preferred over whichever python3 comes first on PATH.
        var python = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";
        AudioBuilder.Run(python, [script, tmp, o.ContentDir], "install the Debian packages python3-fonttools, fonts-noto-cjk and fonts-quicksand", echo: true);
        File.Delete(tmp);

        var tmDir = Path.Combine(o.ContentDir, "TMFont", "TMProFont");
        File.WriteAllText(Path.Combine(tmDir, SdfName + " SDF.asset"),
            "{\"font\":\"" + SdfName + ".ttf\",\"sdf\":true}\n", new UTF8Encoding(false));

        var fontDir = Path.Combine(o.ContentDir, "Font");
        CopyLicence("/usr/share/doc/fonts-noto-cjk/copyright", Path.Combine(fontDir, "LICENSE-NotoSansCJK.txt"));
        CopyLicence("/usr/share/doc/fonts-noto-cjk/copyright", Path.Combine(tmDir, "LICENSE-NotoSansCJK.txt"));
        CopyLicence("/usr/share/doc/fonts-quicksand/copyright", Path.Combine(tmDir, "LICENSE-Quicksand.txt"));
    }

    private static void CopyLicence(string from, string to)
    {
        if (!File.Exists(from))
        {
            throw new BuildException("missing licence text " + from);
        }
        File.Copy(from, to, overwrite: true);
    }
}
