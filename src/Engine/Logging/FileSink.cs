namespace WhiskerHeights.Engine.Logging;

/// <summary>Appends lines to a log file in the data folder. The file is truncated at start so it never grows without bound.</summary>
public sealed class FileSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter writer;

    public FileSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) { writer.WriteLine($"{level,-7} {message}"); }
    }

    public void Dispose()
    {
        lock (gate) { writer.Dispose(); }
    }
}
