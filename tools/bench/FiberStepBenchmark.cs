using System.Collections;
using System.Diagnostics;
using Fibers;

namespace Orvelind.Tools.Bench;

/// <summary>What one waiting fiber costs the driver in a frame. Fails if stepping allocates.</summary>
public sealed class FiberStepBenchmark : IBenchmark
{
    private const int FiberCount = 1000;
    private const int FramesPerRound = 200;
    private const int Rounds = 100;

    public string Name => "fiber_step_ns";

    public double Measure()
    {
        for (var i = 0; i < FiberCount; i++)
            new Fiber().Start(WaitForAnHour());
        SceneLoop.Step();
        // The best round is the one that neither the compiler's warm-up nor another process disturbed.
        return Enumerable.Range(0, Rounds).Min(_ => TimeRound()).TotalNanoseconds / (FiberCount * FramesPerRound);
    }

    private static TimeSpan TimeRound()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < FramesPerRound; frame++)
            FiberCtrl.ForceUpdate();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return GC.GetAllocatedBytesForCurrentThread() == allocated
            ? elapsed
            : throw new InvalidOperationException("Stepping a waiting fiber allocates.");
    }

    private static IEnumerator WaitForAnHour()
    {
        yield return FiberHelper.Wait(3600);
    }
}
