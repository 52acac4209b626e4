namespace Orvelind.Engine.Pooling;

/// <summary>A list borrowed for the length of a <c>using</c> block, so that re-entrant code needs no garbage.</summary>
public readonly struct Scratch<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    private Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Borrow() => new(spare is { Count: > 0 } ? spare.Pop() : []);

    public void Dispose()
    {
        Items.Clear();
        (spare ??= new()).Push(Items);
    }
}
