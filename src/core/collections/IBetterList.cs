/*
 * Offers list and stack calls over one storage: in BetterList, Push appends like Add, and Pop
 * takes off what Last shows.
 */
namespace CorvaneModules.CollectionUtilities;

/// <summary>A growable array that also serves as a stack.</summary>
public interface IBetterList<T> : IEnumerable<T>
{
    T Last { get; set; }

    void Push(T item);
    T Pop();
    T Peek();
    void Clear();
    void Release();
    void Add(T item);
    void AddRange(IEnumerable<T> items);
    void InsertRange(IEnumerable<T> items, int index);
    void Remove(T item);
    void RemoveAt(int index);
    bool Contains(T item);
    bool Contains(T item, IEqualityComparer<T> comparer);
    /// <summary>
    /// BetterList returns null when empty, otherwise its own buffer, so writes to the array reach
    /// the list.
    /// </summary>
    T[]? ToArray();
}
