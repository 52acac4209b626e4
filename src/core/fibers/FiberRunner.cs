namespace Fibers;

/// <summary>A group of reusable fibers that are stepped, awaited and terminated together.</summary>
public sealed class FiberRunner(FiberBucket bucket = FiberBucket.Update)
{
    private readonly Stack<Fiber> available = [];
    private readonly List<Fiber> fibers = [];
    private int nextToStep;

    /// <param name="stepOnce">Takes one step now, on top of the one that starting takes in the update bucket.</param>
    public void Run(IEnumerator code, bool stepOnce = false)
    {
        var fiber = GetNewFiber();
        fiber.Start(code);
        if (stepOnce)
            fiber.Step();
    }

    public void Step()
    {
        for (nextToStep = 0; nextToStep < fibers.Count; )
            fibers[nextToStep++].Step();
    }

    public bool IsDone() => fibers.TrueForAll(static fiber => fiber.IsTerminated);

    /// <summary>Terminates and forgets every fiber. What their handlers run meanwhile is a fresh start and lives on.</summary>
    public void Terminate()
    {
        var doomed = fibers.ToArray();
        fibers.Clear();
        available.Clear();
        nextToStep = 0;
        foreach (var fiber in doomed)
            fiber.Terminate();
    }

    private Fiber GetNewFiber()
    {
        RemoveAllTerminatedFibers();
        var fiber = available.TryPop(out var spare) ? spare : new Fiber(bucket);
        fibers.Add(fiber);
        return fiber;
    }

    private void RemoveAllTerminatedFibers()
    {
        for (var i = 0; i < fibers.Count; i++)
        {
            if (!fibers[i].IsTerminated)
                continue;
            available.Push(fibers[i]);
            // A routine may call Run in the middle of Step, which must not skip anybody for it.
            if (i < nextToStep)
                nextToStep--;
            fibers.RemoveAt(i--);
        }
    }
}
