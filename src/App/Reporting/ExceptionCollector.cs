using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.App.Reporting;

/// <summary>
/// Keeps the first line of every logged exception (an error line holding "SomeException: message") for the report.
/// The engine logs exceptions as text, so they are recognised by that shape.
/// </summary>
public sealed class ExceptionCollector : ILogSink
{
    /// <summary>Most messages kept; a runaway loop of failures must not grow the report without bound.</summary>
    public const int Limit = 200;

    private readonly object gate = new();
    private readonly List<string> messages = new();

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        string first = FirstLine(message);
        if (!LooksLikeException(first)) return;
        Add(first);
    }

    /// <summary>Adds an exception that escaped the frame loop.</summary>
    public void Add(Exception ex) => Add(FirstLine(ex.GetType().FullName + ": " + ex.Message));

    private void Add(string text)
    {
        lock (gate)
        {
            if (messages.Count < Limit) messages.Add(text);
        }
    }

    public IReadOnlyList<string> Messages
    {
        get { lock (gate) return messages.ToArray(); }
    }

    private static string FirstLine(string s)
    {
        int nl = s.IndexOf('\n');
        return (nl < 0 ? s : s[..nl]).TrimEnd('\r');
    }

    internal static bool LooksLikeException(string line)
    {
        int idx = line.IndexOf("Exception: ", StringComparison.Ordinal);
        if (idx < 0) idx = line.IndexOf("Exception", StringComparison.Ordinal) is int e && e >= 0 && e + 9 == line.Length ? e : -1;
        if (idx < 0) return false;
        // The word before must be a type name: letters, digits, dots, no spaces.
        int start = idx;
        while (start > 0 && (char.IsLetterOrDigit(line[start - 1]) || line[start - 1] == '.' || line[start - 1] == '_')) start--;
        return start < idx;
    }
}
