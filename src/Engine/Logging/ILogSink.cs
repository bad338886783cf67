namespace WhiskerHeights.Engine.Logging;

/// <summary>Receives every log line. Sinks are called on whichever thread logged.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
