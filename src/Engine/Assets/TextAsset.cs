namespace WhiskerHeights.Engine.Assets;

/// <summary>A text file from the content folder, read as UTF-8.</summary>
public sealed class TextAsset : INamedAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <summary>File name without extension.</summary>
    public string Name { get; }

    /// <summary>The whole text of the file.</summary>
    public string Text { get; }

    public override string ToString() => Name;
}
