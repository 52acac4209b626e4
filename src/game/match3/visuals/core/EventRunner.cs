namespace Match3.Visuals;

/// <summary>Plays back, each at its moment, the consequences of a turn that the rules resolved in a single call.</summary>
public sealed class EventRunner
{
    private const int FiberBatch = 16;

    // An instant sequence that waits for the clock would otherwise never return.
    private const int MostInstantSteps = 10_000;

    private readonly List<TimedRun> timedRuns = [];
    private readonly FiberPool pool = new(FiberBatch);
    private float maximumLogicTime;

    public event Action? LogicTimeChanged;

    /// <summary>The moment at which what the rules are doing now is to be seen.</summary>
    public float LogicTime { get; set; }

    public float Time { get; set; }

    /// <summary>Freezes the schedule; sequences that have started go on.</summary>
    public bool Paused { get; set; }

    /// <summary>How often the logic time has been set or moved.</summary>
    public int LogicStep { get; set; }

    /// <summary>Runs every sequence to its end inside <see cref="Run"/>.</summary>
    public bool Instant { get; set; }

    public bool AnyRunning => timedRuns.Count > 0;

    /// <summary>Some sequence is still waiting for its moment.</summary>
    public bool AnyPending
    {
        get
        {
            foreach (var run in timedRuns)
                if (Time < run.TimeStamp)
                    return true;
            return false;
        }
    }

    /// <summary>A sequence of one step.</summary>
    public static IEnumerator Once(Action action)
    {
        action();
        yield break;
    }

    public void Run(IEnumerator code, float runAhead = 0)
    {
        var fiber = pool.Instantiate();
        fiber.Start(code);
        if (Instant)
        {
            for (var steps = 0; steps < MostInstantSteps && fiber.Step(); steps++) { }
            Release(fiber);
            return;
        }
        timedRuns.Add(new(fiber, LogicTime + runAhead));
        maximumLogicTime = Math.Max(maximumLogicTime, LogicTime + runAhead);
    }

    public void Update(float dt)
    {
        if (!Paused)
            Time += dt;
        for (var i = 0; i < timedRuns.Count; i++)
        {
            var run = timedRuns[i];
            // The last test is for a sequence that cleared the runner.
            if (Time >= run.TimeStamp && !run.Fiber.Step() && i < timedRuns.Count && timedRuns[i] == run)
            {
                pool.Destroy(run.Fiber);
                timedRuns.RemoveAt(i--);
            }
        }
    }

    public void IncrementLogicTime(float dt)
    {
        LogicTime += dt;
        LogicStep++;
        LogicTimeChanged?.Invoke();
    }

    /// <summary>Begins a turn: its logic time starts now.</summary>
    public void SyncronizeLogicTime()
    {
        LogicTime = maximumLogicTime = Time;
        LogicStep++;
    }

    public void CatchupLogicTime() => LogicTime = maximumLogicTime;

    public void Clear()
    {
        for (var i = 0; i < timedRuns.Count; i++)
            Release(timedRuns[i].Fiber);
        timedRuns.Clear();
    }

    /// <summary>
    /// Ends the board's sequences and lets go of its spare fibers: a look that waits in a pool shared by every board
    /// still knows the runner of the board it last showed.
    /// </summary>
    public void Destroy()
    {
        Clear();
        timedRuns.TrimExcess();
        pool.Destroy();
        LogicTimeChanged = null;
    }

    private void Release(Fiber fiber)
    {
        fiber.Terminate();
        pool.Destroy(fiber);
    }

    private readonly record struct TimedRun(Fiber Fiber, float TimeStamp);

    /// <summary>Spare fibers that only their taker steps.</summary>
    public sealed class FiberPool(int batchSize)
    {
        private readonly Stack<Fiber> instances = [];

        public Fiber Instantiate()
        {
            if (instances.Count == 0)
                Alloc(batchSize);
            return instances.Pop();
        }

        public void Alloc(int amount)
        {
            for (var i = 0; i < amount; i++)
                instances.Push(new Fiber(FiberBucket.Manual));
        }

        public void Destroy(Fiber fiber) => instances.Push(fiber);

        public void Destroy() => instances.Clear();
    }
}
