using System.Diagnostics;
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Bench;

/// <summary>Draws through the real renderer and keeps a copy of each frame's list; the copying time is kept apart.</summary>
internal sealed class RecordingProxy(IRenderer inner) : IRenderer
{
    public List<DrawList> Frames { get; } = new();

    public bool Recording { get; set; }

    public TimeSpan CopyTime { get; private set; }

    public void Render(DrawList list, int viewportWidth, int viewportHeight)
    {
        inner.Render(list, viewportWidth, viewportHeight);
        if (!Recording) return;
        long t = Stopwatch.GetTimestamp();
        Frames.Add(DrawListCopy.Copy(list));
        CopyTime += Stopwatch.GetElapsedTime(t);
    }
}
