/*
 * Closes the shared hook list over hooks of zero, one or two parameters; each InvokeAll only
 * adapts the call and leaves the running to RunEach in the base.
 */
namespace CorvaneModules.PuzzleGames.GameCore;

/// <inheritdoc cref="IHookList"/>
public sealed class HookList : HookListBase<Func<IEnumerator?>>, IHookList
{
    public IEnumerator InvokeAll() => RunEach(hook => hook());
}

/// <inheritdoc cref="IHookList{T}"/>
public sealed class HookList<T> : HookListBase<Func<T, IEnumerator?>>, IHookList<T>
{
    /// <summary>
    /// The lambda captures the parameter, so each hook is called with the same one.
    /// </summary>
    public IEnumerator InvokeAll(T parameter) => RunEach(hook => hook(parameter));
}

/// <inheritdoc cref="IHookList{T1, T2}"/>
public sealed class HookList<T1, T2> : HookListBase<Func<T1, T2, IEnumerator?>>, IHookList<T1, T2>
{
    public IEnumerator InvokeAll(T1 parameter1, T2 parameter2) => RunEach(hook => hook(parameter1, parameter2));
}
