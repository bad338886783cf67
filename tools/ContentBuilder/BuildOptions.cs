namespace WhiskerHeights.ContentBuilder;

/// <summary>Command-line choices of one builder run.</summary>
public sealed class BuildOptions
{
    public bool Art { get; private set; }
    public bool Audio { get; private set; }
    public bool Fonts { get; private set; }

    /// <summary>Repository root; content/ is written below it.</summary>
    public string Root { get; private set; } = "";

    /// <summary>Extra text files whose characters the font subsets must hold.</summary>
    public List<string> TextFiles { get; } = [];

    /// <summary>Folder for contact sheets of the atlases (not part of the content).</summary>
    public string PreviewDir { get; private set; } = Path.Combine(Path.GetTempPath(), "content-preview");

    public string ContentDir => Path.Combine(Root, "content");

    public static BuildOptions? Parse(string[] args)
    {
        if (args.Length == 0)
        {
            return null;
        }
        var o = new BuildOptions();
        switch (args[0])
        {
            case "all": o.Art = o.Audio = o.Fonts = true; break;
            case "art": o.Art = true; break;
            case "audio": o.Audio = true; break;
            case "fonts": o.Fonts = true; break;
            default: return null;
        }
        string? root = null;
        for (int i = 1; i < args.Length; i++)
        {
            if (i + 1 >= args.Length)
            {
                return null;
            }
            switch (args[i])
            {
                case "--root": root = args[++i]; break;
                case "--texts": o.TextFiles.Add(args[++i]); break;
                case "--preview": o.PreviewDir = args[++i]; break;
                default: return null;
            }
        }
        o.Root = root ?? FindRoot();
        return o;
    }

    /// <summary>Walks up from the working folder to the folder that holds WhiskerHeights.sln.</summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null)
        {
            if (File.Exists(Path.Combine(dir.FullName, "WhiskerHeights.sln")))
            {
                return dir.FullName;
            }
            dir = dir.Parent;
        }
        throw new BuildException("cannot find the repository root (WhiskerHeights.sln); pass --root");
    }
}
