using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Tests;

/// <summary>Captures log lines for the length of a test.</summary>
internal sealed class LogScope : IDisposable
{
    public LogScope() => Log.AddSink(Sink);

    public CaptureSink Sink { get; } = new();

    public void Dispose() => Log.RemoveSink(Sink);
}
