namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// A font the backend loads: a name, the path of the font file, and whether it is drawn as a distance field
/// (which lets one atlas serve every size and gives clean outlines). Two handles with the same name, path and
/// flag are equal.
/// </summary>
public sealed class FontRef : IEquatable<FontRef>
{
    /// <summary>The backend's default font, used when a text has none.</summary>
    public static readonly FontRef Default = new("Default", "", false);

    public FontRef(string name, string path, bool sdf = false)
    {
        Name = name;
        Path = path;
        Sdf = sdf;
    }

    public string Name { get; }

    /// <summary>Full path of the font file; empty for the backend's built-in font.</summary>
    public string Path { get; }

    /// <summary>Drawn as a signed distance field.</summary>
    public bool Sdf { get; }

    /// <summary>A slot the backend may use to keep its loaded font beside the handle (never read by the engine).</summary>
    public object? BackendData { get; set; }

    public bool Equals(FontRef? other) =>
        other is not null && (ReferenceEquals(this, other) || (Name == other.Name && Path == other.Path && Sdf == other.Sdf));

    public override bool Equals(object? obj) => obj is FontRef f && Equals(f);

    public override int GetHashCode() => HashCode.Combine(Name, Path, Sdf);

    public override string ToString() => $"Font {Name}";
}
