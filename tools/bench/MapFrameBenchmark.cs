using System.Diagnostics;
using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>The slowest frames of a panned garden, without drawing: what the game itself spends on a frame.</summary>
public sealed class MapFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;

    public string Name => "map_frame_ms_p99";

    public double Measure()
    {
        using var host = GameHost.OpenHeadless();
        var pan = MapPanning.Stage(host);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            pan();
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            watch.Restart();
            pan();
            times[frame] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[(int)(MeasuredFrames * 0.99)];
    }
}
