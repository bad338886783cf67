namespace WhiskerHeights.Engine.Rendering;

/// <summary>A growable array that keeps its storage between frames, so refilling it allocates nothing.</summary>
internal sealed class CommandBuffer<T>
{
    private T[] items = new T[16];

    public int Count { get; private set; }

    public T[] Items => items;

    public int Add(in T item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = item;
        return Count++;
    }

    public ref T this[int index] => ref items[index];

    /// <summary>Forgets the contents; reference fields are cleared so nothing is kept alive.</summary>
    public void Clear()
    {
        if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>()) Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Grows the storage to hold at least <paramref name="capacity"/> items without growing again.</summary>
    public void Reserve(int capacity)
    {
        if (capacity > items.Length) Array.Resize(ref items, capacity);
    }

    public void CopyTo(CommandBuffer<T> other)
    {
        other.Clear();
        for (int i = 0; i < Count; i++) other.Add(items[i]);
    }
}
