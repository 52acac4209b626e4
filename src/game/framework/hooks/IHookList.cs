namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>An extension point whose hooks run one after another, each to its end.</summary>
public interface IHookList : IEnumerable<Func<IEnumerator?>>
{
    void Register(Func<IEnumerator?> hook);
    void Unregister(Func<IEnumerator?> hook);
    IEnumerator InvokeAll();
}

/// <summary>An extension point whose hooks take an argument and run one after another, each to its end.</summary>
public interface IHookList<T> : IEnumerable<Func<T, IEnumerator?>>
{
    void Register(Func<T, IEnumerator?> hook);
    void Unregister(Func<T, IEnumerator?> hook);

    /// <summary>For a caller that walks the hooks itself, as one that runs every frame does to make no routine.</summary>
    int Count { get; }
    Func<T, IEnumerator?> this[int index] { get; }
    IEnumerator InvokeAll(T parameter);
}

/// <summary>An extension point whose hooks take two arguments and run one after another, each to its end.</summary>
public interface IHookList<T1, T2> : IEnumerable<Func<T1, T2, IEnumerator?>>
{
    void Register(Func<T1, T2, IEnumerator?> hook);
    void Unregister(Func<T1, T2, IEnumerator?> hook);
    IEnumerator InvokeAll(T1 parameter1, T2 parameter2);
}
