namespace WhiskerHeights.Engine.Rendering;

/// <summary>Draws a frame's <see cref="DrawList"/>. The backend implements it; tests use <see cref="RecordingRenderer"/>.</summary>
public interface IRenderer
{
    /// <summary>Draws the list into a viewport of this size in pixels. The list is only valid during the call.</summary>
    void Render(DrawList list, int viewportWidth, int viewportHeight);
}
