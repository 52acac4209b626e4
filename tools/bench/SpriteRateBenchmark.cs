using System.Diagnostics;
using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Frames a second of the sprite swarm in a real window that does not wait for the display. The processor time of a
/// frame, on the game's thread and on all, goes to standard error: on a busy machine it moves less than the rate.
/// </summary>
public sealed class SpriteRateBenchmark : IBenchmark
{
    public string Name => "sprites_fps";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        host.Window?.WaitsForDisplay = false;
        SpriteSwarm.Create();
        RateOver(host, TimeSpan.FromSeconds(2));
        var (ownBefore, allBefore) = ProcessorTimes();
        var (rate, frames) = RateOver(host, TimeSpan.FromSeconds(4));
        var (ownAfter, allAfter) = ProcessorTimes();
        Console.Error.WriteLine(
            $"{Name}: {(ownAfter - ownBefore).TotalMilliseconds / frames:0.00} ms of processor time a frame on the "
                + $"game's thread, {(allAfter - allBefore).TotalMilliseconds / frames:0.00} on all threads"
        );
        return rate;
    }

    private static (double Rate, int Frames) RateOver(GameHost host, TimeSpan span)
    {
        var frames = 0;
        var watch = Stopwatch.StartNew();
        for (; watch.Elapsed < span; frames++)
            host.Step();
        return (frames / watch.Elapsed.TotalSeconds, frames);
    }

    // On Linux the first thread's number is the process's own; elsewhere the game's thread is not told apart.
    private static (TimeSpan Own, TimeSpan All) ProcessorTimes()
    {
        using var process = Process.GetCurrentProcess();
        var own = process.Threads.Cast<ProcessThread>().FirstOrDefault(thread => thread.Id == process.Id);
        return (own?.TotalProcessorTime ?? TimeSpan.Zero, process.TotalProcessorTime);
    }
}
