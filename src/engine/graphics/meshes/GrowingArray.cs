namespace Orvelind.Engine.Graphics;

/// <summary>A list that is filled through spans and keeps its storage when it is emptied.</summary>
internal struct GrowingArray<T>
{
    private T[]? items;

    public int Count { get; private set; }
    public readonly Span<T> Span => items.AsSpan(0, Count);
    public readonly ref T Last => ref Span[^1];

    /// <summary>Makes room for more items and returns it, with undefined content.</summary>
    public Span<T> Append(int amount)
    {
        if (items is null || Count + amount > items.Length)
            Array.Resize(ref items, Math.Max(Count + amount, Count * 2));
        Count += amount;
        return items.AsSpan(Count - amount, amount);
    }

    public void Add(in T item) => Append(1)[0] = item;

    public void Truncate(int count) => Count = count;

    public void Clear() => Count = 0;

    public void Set(ReadOnlySpan<T> content)
    {
        Clear();
        content.CopyTo(Append(content.Length));
    }
}
