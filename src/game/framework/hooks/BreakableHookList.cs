namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>An extension point where any hook can stop the rest of the run by setting the shared result.</summary>
public interface IBreakableHookList<T>
{
    void Register(Func<T, EnumeratorResult<bool>, IEnumerator?> hook);
    void UnRegister(Func<T, EnumeratorResult<bool>, IEnumerator?> hook);

    /// <summary>For a caller that walks the hooks itself, as one that runs every frame does to make no routine.</summary>
    int Count { get; }
    Func<T, EnumeratorResult<bool>, IEnumerator?> this[int index] { get; }
    IEnumerator InvokeAll(T t, EnumeratorResult<bool> breakOut);
}

/// <inheritdoc cref="IBreakableHookList{T}"/>
public sealed class BreakableHookList<T>
    : HookListBase<Func<T, EnumeratorResult<bool>, IEnumerator?>>,
        IBreakableHookList<T>
{
    public void UnRegister(Func<T, EnumeratorResult<bool>, IEnumerator?> hook) => Unregister(hook);

    public IEnumerator InvokeAll(T t, EnumeratorResult<bool> breakOut)
    {
        foreach (var hook in Hooks)
        {
            yield return hook(t, breakOut);
            if (breakOut is { value: true })
                yield break;
        }
    }
}
