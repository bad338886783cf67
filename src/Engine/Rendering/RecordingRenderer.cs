namespace WhiskerHeights.Engine.Rendering;

/// <summary>A renderer that draws nothing and keeps a copy of the last list it was given (for tests and replays).</summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>A copy of the last frame's list, or null before the first frame.</summary>
    public DrawList? Last { get; private set; }

    public int FramesRendered { get; private set; }

    /// <summary>When false, frames are counted but not copied (saves the copying when nobody looks).</summary>
    public bool Keep { get; set; } = true;

    public void Render(DrawList list, int viewportWidth, int viewportHeight)
    {
        FramesRendered++;
        if (Keep) Last = list.Snapshot();
    }

    /// <summary>The texts of the last frame's UI text commands, in draw order.</summary>
    public List<string> UiTexts()
    {
        var result = new List<string>();
        if (Last == null) return result;
        foreach (var e in Last.Entries)
        {
            if (e.Kind == DrawKind.UiText) result.Add(Last.GetUiText(e.Index).Text);
        }
        return result;
    }

    /// <summary>The last frame's commands of one kind, in draw order.</summary>
    public List<T> Commands<T>() where T : struct
    {
        var result = new List<T>();
        if (Last == null) return result;
        foreach (var e in Last.Entries)
        {
            object? c = e.Kind switch
            {
                DrawKind.Camera when typeof(T) == typeof(CameraCommand) => Last.GetCamera(e.Index),
                DrawKind.WorldSprite when typeof(T) == typeof(WorldSpriteCommand) => Last.GetWorldSprite(e.Index),
                DrawKind.WorldText when typeof(T) == typeof(WorldTextCommand) => Last.GetWorldText(e.Index),
                DrawKind.UiQuad when typeof(T) == typeof(UiQuadCommand) => Last.GetUiQuad(e.Index),
                DrawKind.UiRadialFill when typeof(T) == typeof(UiRadialFillCommand) => Last.GetUiRadialFill(e.Index),
                DrawKind.UiText when typeof(T) == typeof(UiTextCommand) => Last.GetUiText(e.Index),
                DrawKind.Scissor when typeof(T) == typeof(ScissorCommand) => Last.GetScissor(e.Index),
                _ => null,
            };
            if (c != null) result.Add((T)c);
        }
        return result;
    }
}
