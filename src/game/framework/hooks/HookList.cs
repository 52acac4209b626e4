namespace CorvaneModules.PuzzleGames.GameCore;

// Some of these run every frame, so each walks its hooks itself rather than through a delegate made for the call.

/// <inheritdoc cref="IHookList"/>
public sealed class HookList : HookListBase<Func<IEnumerator?>>, IHookList
{
    public IEnumerator InvokeAll()
    {
        foreach (var hook in Hooks)
            yield return hook();
    }
}

/// <inheritdoc cref="IHookList{T}"/>
public sealed class HookList<T> : HookListBase<Func<T, IEnumerator?>>, IHookList<T>
{
    public IEnumerator InvokeAll(T parameter)
    {
        foreach (var hook in Hooks)
            yield return hook(parameter);
    }
}

/// <inheritdoc cref="IHookList{T1, T2}"/>
public sealed class HookList<T1, T2> : HookListBase<Func<T1, T2, IEnumerator?>>, IHookList<T1, T2>
{
    public IEnumerator InvokeAll(T1 parameter1, T2 parameter2)
    {
        foreach (var hook in Hooks)
            yield return hook(parameter1, parameter2);
    }
}
