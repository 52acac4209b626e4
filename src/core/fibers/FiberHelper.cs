using Orvelind.Engine.Input;

namespace Fibers;

/// <summary>Routines that wait, and routines that combine others inside the caller's own fiber.</summary>
public static class FiberHelper
{
    public enum WaitFlag
    {
        None = 0,
        StopOnMouseDown = 1,
    }

    /// <summary>
    /// A routine that ends in the step that runs it. A hook whose work is done when it is called returns this rather than
    /// no routine at all, which a hook list waits a frame for.
    /// </summary>
    public static IEnumerator Done()
    {
        yield break;
    }

    /// <summary>Waits in game time; zero or less costs no frame.</summary>
    public static IEnumerator Wait(float duration, WaitFlag flags = WaitFlag.None)
    {
        for (; duration > 0 && !IsCutShort(flags); duration -= Time.Delta)
            yield return null;
    }

    public static IEnumerator WaitForRealtime(float duration, WaitFlag flags = WaitFlag.None)
    {
        var start = Time.SinceStartup;
        while (Time.SinceStartup - start < duration && !IsCutShort(flags))
            yield return null;
    }

    /// <summary>
    /// Ends in the next frame. A bare yield is not enough for a fiber that a step of another fiber starts: the pass
    /// that is stepping the others reaches the new one too, and steps it a second time in the same frame.
    /// </summary>
    public static IEnumerator NextFrame()
    {
        var started = Time.Frame;
        while (Time.Frame == started)
            yield return null;
    }

    public static IEnumerator WaitForFrames(int frames, WaitFlag flags = WaitFlag.None)
    {
        for (; frames > 0 && !IsCutShort(flags); frames--)
            yield return null;
    }

    public static IEnumerator RunDelayed(float delay, Action function)
    {
        yield return Wait(delay);
        function();
    }

    /// <summary>Asks the predicate before each step of the routine, and terminates the routine when it says no.</summary>
    public static IEnumerator RunWhile(IEnumerator code, Func<bool> predicate)
    {
        var child = new Fiber(code, FiberBucket.Manual);
        yield return new Fiber.OnExit(child.Terminate);
        while (predicate() && child.Step())
            yield return null;
    }

    /// <summary>Runs the routines side by side and ends one step after the last of them.</summary>
    public static IEnumerator RunParallel(params IEnumerable<IEnumerator> enums)
    {
        var children = MakeChildren(enums);
        yield return TerminateOnExit(children);
        bool anyRunning;
        do
        {
            anyRunning = false;
            foreach (var child in children)
                anyRunning |= child.Step();
            yield return null;
        } while (anyRunning);
    }

    /// <summary>Runs the routines one after another, each starting in the step in which the previous one ends.</summary>
    public static IEnumerator RunSerial(params IEnumerable<IEnumerator> enums)
    {
        var children = MakeChildren(enums);
        yield return TerminateOnExit(children);
        foreach (var child in children)
            while (child.Step())
                yield return null;
    }

    /// <inheritdoc cref="RunParallel"/>
    public static IEnumerator Compound(params IEnumerator[] routines) => RunParallel(routines);

    /// <inheritdoc cref="RunSerial"/>
    public static IEnumerator Combine(params IEnumerator[] routines) => RunSerial(routines);

    private static bool IsCutShort(WaitFlag flags) => flags == WaitFlag.StopOnMouseDown && Mouse.IsHeld();

    // In a loop: a selection over the caller's own selection, as over a range of numbers, had the runtime compile
    // the two combined for the caller's types in the frame that first ran them.
    private static List<Fiber> MakeChildren(IEnumerable<IEnumerator> routines)
    {
        List<Fiber> children = [];
        foreach (var routine in routines)
            children.Add(new Fiber(routine, FiberBucket.Manual));
        return children;
    }

    private static Fiber.OnExit TerminateOnExit(List<Fiber> children) =>
        new(() => children.ForEach(child => child.Terminate()));
}
