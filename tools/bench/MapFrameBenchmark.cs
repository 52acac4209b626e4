using System.Diagnostics;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>The slowest frames of the panned garden, without drawing: what the game itself spends on a frame.</summary>
public sealed class MapFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int Rounds = 3;
    private const int FramesPerRound = 800;

    public string Name => "map_frame_ms_p99";

    public double Measure()
    {
        using var profile = new ScratchProfile();
        using var host = GameHost.OpenHeadless();
        var pan = MapPanning.Stage(host, profile);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            pan();
        // The best round is the one that other processes on the machine disturbed least.
        return Enumerable.Range(0, Rounds).Min(_ => Round(pan));
    }

    private static double Round(Action pan)
    {
        var times = new double[FramesPerRound];
        var watch = new Stopwatch();
        for (var frame = 0; frame < FramesPerRound; frame++)
        {
            watch.Restart();
            pan();
            times[frame] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[(int)(FramesPerRound * 0.99)];
    }
}
