namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>The hooks of one extension point, in registration order. It must not change while it is being run.</summary>
public abstract class HookListBase<THook> : IEnumerable<THook>
    where THook : Delegate
{
    private readonly List<THook> list = [];

    public void Register(THook hook) => list.Add(hook);

    /// <summary>Removes the first hook that calls the same method on the same object.</summary>
    public void Unregister(THook hook) => list.Remove(hook);

    public int Count => list.Count;

    public THook this[int index] => list[index];

    public IEnumerator<THook> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected List<THook> Hooks => list;
}
