using System.Text.RegularExpressions;
using WhiskerHeights.Game.Tests.Content;

namespace WhiskerHeights.Game.Tests.Architecture;

/// <summary>
/// A file's namespace follows its folder, which is what lets the direction test read a type's layer from its
/// namespace: each folder directly under src/Game, and each folder under Content, is a namespace; deeper folders
/// only group files inside their folder's namespace.
/// </summary>
public partial class NamespaceFolderTests
{
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>The namespace of the source files in <paramref name="folder"/> (relative to src/Game, '/'-separated).</summary>
    private static string NamespaceOf(string folder)
    {
        var parts = folder.Split('/', StringSplitOptions.RemoveEmptyEntries);
        int depth = parts.Length > 0 && parts[0] == "Content" ? 2 : 1;
        return string.Join(".", new[] { "WhiskerHeights", "Game" }.Concat(parts.Take(depth)));
    }

    [Fact]
    public void Every_source_file_of_the_game_is_in_its_folders_namespace()
    {
        var root = ContentFiles.GameSourceFolder();
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }
            var folder = Path.GetDirectoryName(relative)!.Replace('\\', '/');
            var declared = FileNamespace().Match(File.ReadAllText(file));
            var expected = NamespaceOf(folder);
            if (!declared.Success || declared.Groups[1].Value != expected)
            {
                wrong.Add($"{relative}: {(declared.Success ? declared.Groups[1].Value : "no namespace")}, expected {expected}");
            }
        }
        wrong.Sort(StringComparer.Ordinal);

        Assert.True(wrong.Count == 0, "Files outside their folder's namespace:\n" + string.Join("\n", wrong));
    }
}
