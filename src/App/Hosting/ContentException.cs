namespace WhiskerHeights.App.Hosting;

/// <summary>Broken or missing content; ends the run with exit code 3 and a message naming the file.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string problem) : base($"{file}: {problem}") => File = file;

    public ContentException(string file, string problem, Exception inner) : base($"{file}: {problem}", inner) => File = file;

    public string File { get; }
}
