namespace CorvaneModules.CollectionUtilities;

/// <summary>A growable array whose buffer and count are open to code that runs every frame.</summary>
public sealed class BetterList<T> : IBetterList<T>
{
    private const int FirstCapacity = 32;

    /// <summary>The storage, of length 0 until something is added. Slots from <see cref="size"/> on are stale.</summary>
    public T[] buffer = [];

    public int size;

    /// <summary>Checked against the capacity only, not against <see cref="size"/>.</summary>
    public T this[int index]
    {
        get => buffer[index];
        set => buffer[index] = value;
    }

    public T Last
    {
        get => buffer[size - 1];
        set => buffer[size - 1] = value;
    }

    public void Add(T item)
    {
        if (size == buffer.Length)
            Array.Resize(ref buffer, Math.Max(2 * size, FirstCapacity));
        buffer[size++] = item;
    }

    public void AddRange(IEnumerable<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    /// <summary>Puts the items in front of the element at the index; at or beyond the end, appends them.</summary>
    public void InsertRange(IEnumerable<T> items, int index)
    {
        index = Math.Min(index, size);
        T[] moved = [.. items, .. buffer.AsSpan(index, size - index)];
        size = index;
        AddRange(moved);
    }

    public void Push(T item) => Add(item);

    public T Peek() => Last;

    public T Pop()
    {
        var item = Last;
        RemoveAt(size - 1);
        return item;
    }

    public void Remove(T item)
    {
        if (Array.IndexOf(buffer, item, 0, size) is var index and >= 0)
            RemoveAt(index);
    }

    public void RemoveAt(int index)
    {
        if (index >= size)
            return;
        buffer[index] = default!;
        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
    }

    public bool Contains(T item) => Contains(item, EqualityComparer<T>.Default);

    public bool Contains(T item, IEqualityComparer<T> comparer)
    {
        for (var i = 0; i < size; i++)
            if (comparer.Equals(buffer[i], item))
                return true;
        return false;
    }

    /// <summary>Empties the list and keeps its buffer.</summary>
    public void Clear() => size = 0;

    /// <summary>Empties the list and lets go of its buffer.</summary>
    public void Release() => (buffer, size) = ([], 0);

    public void Trim() => Array.Resize(ref buffer, size);

    /// <summary>Trims the buffer and gives the buffer itself, not a copy; null when the list is empty.</summary>
    public T[]? ToArray()
    {
        Trim();
        return size == 0 ? null : buffer;
    }

    /// <summary>Also visits what is appended on the way.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < size; i++)
            yield return buffer[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
