using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order. Walk <see cref="Entries"/> front to back and draw each command from its
/// kind's array (<see cref="GetWorldSprite"/>, <see cref="GetUiQuad"/>, ...). The list keeps its arrays from frame
/// to frame, so rebuilding it allocates nothing once it has grown.
/// <para>Spaces: world commands are in world units with y up (see <see cref="CameraCommand"/>); UI commands are in
/// screen pixels with the origin at the window's top-left and y down.</para>
/// </summary>
public sealed class DrawList
{
    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawEntry> WorldComparison = CompareWorld;
    private readonly CommandBuffer<DrawEntry> entries = new();
    private readonly CommandBuffer<CameraCommand> cameras = new();
    private readonly CommandBuffer<WorldSpriteCommand> worldSprites = new();
    private readonly CommandBuffer<WorldTextCommand> worldTexts = new();
    private readonly CommandBuffer<UiQuadCommand> uiQuads = new();
    private readonly CommandBuffer<UiRadialFillCommand> uiRadials = new();
    private readonly CommandBuffer<UiTextCommand> uiTexts = new();
    private readonly CommandBuffer<ScissorCommand> scissors = new();

    /// <summary>Window width in pixels the list was built for.</summary>
    public int ViewportWidth { get; set; }

    /// <summary>Window height in pixels the list was built for.</summary>
    public int ViewportHeight { get; set; }

    /// <summary>The colour to clear the frame to before the first command (the camera's background when there is one).</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>
    /// Creation order of the source now adding world draws (an object's instance id); ties of z and sorting order
    /// are broken by it. The render system sets it before each source contributes.
    /// </summary>
    public long CurrentSequence { get; set; }

    public int Count => entries.Count;

    public ReadOnlySpan<DrawEntry> Entries => new(entries.Items, 0, entries.Count);

    public int WorldSpriteCount => worldSprites.Count;

    public int UiQuadCount => uiQuads.Count;

    public int UiTextCount => uiTexts.Count;

    public ref readonly DrawEntry this[int index] => ref entries[index];

    public ref readonly CameraCommand GetCamera(int index) => ref cameras[index];

    public ref readonly WorldSpriteCommand GetWorldSprite(int index) => ref worldSprites[index];

    public ref readonly WorldTextCommand GetWorldText(int index) => ref worldTexts[index];

    public ref readonly UiQuadCommand GetUiQuad(int index) => ref uiQuads[index];

    public ref readonly UiRadialFillCommand GetUiRadialFill(int index) => ref uiRadials[index];

    public ref readonly UiTextCommand GetUiText(int index) => ref uiTexts[index];

    public ref readonly ScissorCommand GetScissor(int index) => ref scissors[index];

    /// <summary>Counts the clears: the commands of an earlier pass are gone, and nothing they referenced is read any more.</summary>
    public long Pass { get; private set; }

    public void Clear()
    {
        Pass++;
        entries.Clear();
        cameras.Clear();
        worldSprites.Clear();
        worldTexts.Clear();
        uiQuads.Clear();
        uiRadials.Clear();
        uiTexts.Clear();
        scissors.Clear();
        ClearColor = Color.Black;
        CurrentSequence = 0;
    }

    public void AddCamera(in CameraCommand cmd) => Push(DrawKind.Camera, cameras.Add(cmd));

    /// <summary>Adds a world sprite; it is ordered among the frame's world draws by its z and sorting order.</summary>
    public void AddWorldSprite(in WorldSpriteCommand cmd) => Push(DrawKind.WorldSprite, worldSprites.Add(cmd), cmd.Z, cmd.SortingOrder);

    /// <summary>Adds world text; it is ordered among the frame's world draws by its z and sorting order.</summary>
    public void AddWorldText(in WorldTextCommand cmd) => Push(DrawKind.WorldText, worldTexts.Add(cmd), cmd.Z, cmd.SortingOrder);

    public void AddUiQuad(in UiQuadCommand cmd) => Push(DrawKind.UiQuad, uiQuads.Add(cmd));

    public void AddUiRadialFill(in UiRadialFillCommand cmd) => Push(DrawKind.UiRadialFill, uiRadials.Add(cmd));

    public void AddUiText(in UiTextCommand cmd) => Push(DrawKind.UiText, uiTexts.Add(cmd));

    public void AddScissor(in ScissorCommand cmd) => Push(DrawKind.Scissor, scissors.Add(cmd));

    private void Push(DrawKind kind, int index, float z = 0, int order = 0)
    {
        entries.Add(new DrawEntry
        {
            Kind = kind,
            Index = index,
            SortZ = z,
            SortOrder = order,
            SortSequence = CurrentSequence,
            Insertion = entries.Count,
        });
    }

    /// <summary>Orders the entries from <paramref name="start"/> on back to front: larger z first, then lower sorting order, then creation, then insertion.</summary>
    public void SortWorldFrom(int start)
    {
        int n = entries.Count - start;
        if (n > 1) entries.Items.AsSpan(start, n).Sort(WorldComparison);
    }

    /// <summary>
    /// Makes room for a frame of about <paramref name="commands"/> draws up front (half of them sprites or UI quads),
    /// so the first busy screen does not grow the arrays step by step in the middle of play.
    /// </summary>
    public void Reserve(int commands)
    {
        entries.Reserve(commands);
        worldSprites.Reserve(commands / 2);
        uiQuads.Reserve(commands / 2);
        uiTexts.Reserve(commands / 8);
    }

    /// <summary>A deep copy (for recording and replay); allocates.</summary>
    public DrawList Snapshot()
    {
        var copy = new DrawList { ViewportWidth = ViewportWidth, ViewportHeight = ViewportHeight, ClearColor = ClearColor };
        entries.CopyTo(copy.entries);
        cameras.CopyTo(copy.cameras);
        worldSprites.CopyTo(copy.worldSprites);
        worldTexts.CopyTo(copy.worldTexts);
        uiQuads.CopyTo(copy.uiQuads);
        uiRadials.CopyTo(copy.uiRadials);
        uiTexts.CopyTo(copy.uiTexts);
        // A text refills its line array once this list is cleared: the copy keeps its own lines.
        for (int i = 0; i < copy.uiTexts.Count; i++)
        {
            ref var text = ref copy.uiTexts[i];
            if (text.Lines != null) text.Lines = (string[])text.Lines.Clone();
        }
        scissors.CopyTo(copy.scissors);
        return copy;
    }

    private static int CompareWorld(DrawEntry a, DrawEntry b)
    {
        int c = b.SortZ.CompareTo(a.SortZ);
        if (c != 0) return c;
        c = a.SortOrder.CompareTo(b.SortOrder);
        if (c != 0) return c;
        c = a.SortSequence.CompareTo(b.SortSequence);
        return c != 0 ? c : a.Insertion.CompareTo(b.Insertion);
    }
}
