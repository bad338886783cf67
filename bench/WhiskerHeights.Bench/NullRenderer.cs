using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Bench;

/// <summary>Takes the built draw list and draws nothing: the frame's own work without a backend.</summary>
internal sealed class NullRenderer : IRenderer
{
    public int Frames { get; private set; }

    public void Render(DrawList list, int viewportWidth, int viewportHeight) => Frames++;
}
