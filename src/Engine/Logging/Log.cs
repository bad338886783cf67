namespace WhiskerHeights.Engine.Logging;

/// <summary>
/// The process-wide log, like an engine's debug log. Lines go to every attached sink and are counted by level,
/// so the app can report how many warnings and errors a run produced.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = Array.Empty<ILogSink>();
    private static int infoCount, warningCount, errorCount;

    public static int InfoCount => Volatile.Read(ref infoCount);
    public static int WarningCount => Volatile.Read(ref warningCount);
    public static int ErrorCount => Volatile.Read(ref errorCount);

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) { sinks = [.. sinks, sink]; }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) { sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink)); }
    }

    public static void ResetCounts()
    {
        Interlocked.Exchange(ref infoCount, 0);
        Interlocked.Exchange(ref warningCount, 0);
        Interlocked.Exchange(ref errorCount, 0);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception at error level with its type, message and stack.</summary>
    public static void Exception(Exception ex, string? context = null) =>
        Write(LogLevel.Error, (context is null ? "" : context + ": ") + ex);

    public static void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info: Interlocked.Increment(ref infoCount); break;
            case LogLevel.Warning: Interlocked.Increment(ref warningCount); break;
            default: Interlocked.Increment(ref errorCount); break;
        }
        var current = Volatile.Read(ref sinks);
        for (int i = 0; i < current.Length; i++) current[i].Write(level, message);
    }
}
