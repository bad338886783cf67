/*
 * Collects the lines that Log passes to Write in one list, which the query members search or copy,
 * all under one lock because any thread may log.
 */
namespace WhiskerHeights.Engine.Logging;

/// <summary>Keeps every line in memory so tests can assert on the game's fixed texts.</summary>
public sealed class CaptureSink : ILogSink
{
    private readonly object gate = new();
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Returns a copy, so a caller can enumerate it while other threads log; later lines don't
        // appear in it.
        get { lock (gate) { return lines.ToArray(); } }
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate) { lines.Add((level, message)); }
    }

    public int Count(LogLevel level, string message)
    {
        lock (gate)
        {
            int n = 0;
            foreach (var l in lines)
            {
                if (l.Level == level && l.Message == message) n++;
            }
            return n;
        }
    }

    public bool Contains(string fragment)
    {
        lock (gate)
        {
            foreach (var l in lines)
            {
                // Case-sensitive and culture-independent; an empty fragment matches any stored
                // line.
                if (l.Message.Contains(fragment, StringComparison.Ordinal)) return true;
            }
            return false;
        }
    }

    public void Clear()
    {
        // The counters in Log keep their values; Log.ResetCounts zeroes those.
        lock (gate) { lines.Clear(); }
    }
}
