namespace Fibers;

public sealed partial class FiberCtrl
{
    /// <summary>Runs routines that nobody needs to stop, and lends fibers to owners that do.</summary>
    public sealed class FiberPool
    {
        private readonly List<Fiber> running = [];
        private readonly Stack<Fiber> available = [];

        public Fiber AllocateFiber(FiberBucket bucket = FiberBucket.Pool)
        {
            var fiber = available.TryPop(out var spare) ? spare : new Fiber();
            fiber.Bucket = bucket;
            return fiber;
        }

        public Fiber AllocateFiber(IEnumerator routine, FiberBucket bucket = FiberBucket.Update)
        {
            var fiber = AllocateFiber(bucket);
            fiber.Start(routine);
            return fiber;
        }

        /// <summary>Terminates a lent fiber, takes it back and clears the caller's variable.</summary>
        public void ReleaseFiber(ref Fiber? fiber)
        {
            if (fiber is not { } lent)
                return;
            // Cleared first, or an exit handler that releases it again would put it among the spares twice.
            fiber = null;
            lent.Terminate();
            available.Push(lent);
        }

        public void Run(IFiberRunnable runnable, bool stepOneTime = false) =>
            Run(Fiber.FiberRunnableToEnumerator(runnable), stepOneTime);

        /// <param name="stepOneTime">Takes the first step inside this call instead of at the pool's next turn.</param>
        public void Run(IEnumerator routine, bool stepOneTime = false)
        {
            var fiber = AllocateFiber(routine, FiberBucket.Pool);
            running.Add(fiber);
            if (stepOneTime && !fiber.Step() && running.Remove(fiber))
                available.Push(fiber);
        }

        public void Step() => StepAll(running, FiberBucket.Pool, available);

        public override string ToString() =>
            "FiberPool: \n" + string.Concat(running.Select(fiber => fiber + Environment.NewLine));

        public string ToShortString() => string.Concat(running.Select(fiber => fiber.ToShortString() + ", "));
    }
}
