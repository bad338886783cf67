namespace WhiskerHeights.Engine.Logging;

/// <summary>
/// Writes info lines to stdout and warnings and errors to stderr, each as one line: an exception's stack stays in
/// the log file, the console shows its first line. A console that went away (the terminal was
/// closed, the pipe broke) is given up instead of failing the line's caller; <see cref="Failure"/> keeps why.
/// </summary>
public sealed class ConsoleSink : ILogSink
{
    private volatile string? failure;

    private static readonly char[] LineBreaks = ['\r', '\n'];

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Why the console stopped taking lines, or null while it works.</summary>
    public string? Failure => failure;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel || failure != null) return;
        var w = level == LogLevel.Info ? Console.Out : Console.Error;
        try
        {
            int end = message.IndexOfAny(LineBreaks);
            w.WriteLine(level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" }
                        + (end < 0 ? message : message[..end]));
        }
        catch (IOException ex)
        {
            failure = ex.Message;
        }
    }
}
