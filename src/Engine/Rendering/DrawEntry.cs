namespace WhiskerHeights.Engine.Rendering;

/// <summary>One step of a <see cref="DrawList"/>: a kind and the index of its command in that kind's array.</summary>
public struct DrawEntry
{
    public DrawKind Kind;

    /// <summary>Index into the command array of <see cref="Kind"/>.</summary>
    public int Index;

    // Sort keys of world draws: farther z first, then sorting order, then source creation, then insertion.
    internal float SortZ;
    internal int SortOrder;
    internal long SortSequence;
    internal int Insertion;

    public override readonly string ToString() => $"{Kind} #{Index}";
}
