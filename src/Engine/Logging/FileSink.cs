namespace WhiskerHeights.Engine.Logging;

/// <summary>
/// Writes lines to a log file in the data folder. The file starts empty each run; the previous run's log is kept
/// beside it as "<c>name.1</c>", so a crash's log survives the next launch. A write that fails (a full disk, a
/// vanished folder) never reaches the game: the sink stops writing and says so once through
/// <see cref="Failed"/>, and the other sinks carry on.
/// </summary>
public sealed class FileSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;

    /// <param name="path">The log file.</param>
    /// <param name="failed">Told once, with the reason, when a write fails and the file is given up.</param>
    public FileSink(string path, Action<string>? failed = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        Failed = failed;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        KeepPrevious(Path);
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    /// <summary>The log file's full path.</summary>
    public string Path { get; }

    /// <summary>The name the previous run's log is kept under.</summary>
    public static string PreviousPath(string path) => path + ".1";

    /// <summary>True once a write failed and the file was given up.</summary>
    public bool HasFailed { get; private set; }

    private Action<string>? Failed { get; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                writer.WriteLine($"{level,-7} {message}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                GiveUp(ex);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (writer == null) return;
            try
            {
                writer.Dispose();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                GiveUp(ex);
            }
            writer = null;
        }
    }

    private void GiveUp(Exception ex)
    {
        var dead = writer;
        writer = null;
        HasFailed = true;
        // The buffered rest cannot reach the disk either; closing it must not throw a second time.
        try { dead?.BaseStream.Dispose(); }
        catch (IOException) { /* the same failure as above, already being reported */ }
        Failed?.Invoke($"the log file {Path} cannot be written ({ex.Message})");
    }

    private static void KeepPrevious(string path)
    {
        var info = new FileInfo(path);
        // Only a plain file is history; a link the player made (to /dev/null, say) stays where it points.
        if (!info.Exists || info.LinkTarget != null) return;
        try
        {
            File.Move(path, PreviousPath(path), overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The old log is only history; the new one starts over it.
            Console.Error.WriteLine($"whisker-heights: the previous log could not be kept as {PreviousPath(path)} ({ex.Message})");
        }
    }
}
