namespace Orvelind.Engine;

/// <summary>
/// The one hook through which the static holders (the renderer's device, the mixer's output, the open preferences,
/// the shell, the managers that keep an instance) go back to the state of a new process. Each holder registers how it
/// resets from its static constructor, so that none is reset by hand; a test starts and ends with
/// <see cref="ResetAll"/>.
/// </summary>
public static class StaticState
{
    private static readonly Lock Gate = new();
    private static readonly List<(Type Holder, Action Reset)> Holders = [];

    /// <summary>Registers how a holder goes back to its first state; a second registration of one holder is ignored.</summary>
    public static void Register(Type holder, Action reset)
    {
        lock (Gate)
            if (!Holders.Exists(entry => entry.Holder == holder))
                Holders.Add((holder, reset));
    }

    public static bool IsRegistered(Type holder)
    {
        lock (Gate)
            return Holders.Exists(entry => entry.Holder == holder);
    }

    /// <summary>
    /// Clears the scene, then resets every registered holder, the last registered first, since a holder registers
    /// when it is first used and may lean on one that was used before it.
    /// </summary>
    public static void ResetAll()
    {
        SceneLoop.Reset();
        List<(Type Holder, Action Reset)> holders;
        lock (Gate)
            holders = [.. Holders];
        for (var i = holders.Count - 1; i >= 0; i--)
            holders[i].Reset();
    }
}
