using System.Diagnostics;
using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>Frames a second of a panned garden by night in a real window of a phone's size that does not wait for the display.</summary>
public sealed class MapRateBenchmark : IBenchmark
{
    public string Name => "map_fps";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        host.Window?.WaitsForDisplay = false;
        var pan = MapPanning.Stage(host);
        RateOver(pan, TimeSpan.FromSeconds(2));
        return RateOver(pan, TimeSpan.FromSeconds(4));
    }

    private static double RateOver(Action pan, TimeSpan span)
    {
        var frames = 0;
        var watch = Stopwatch.StartNew();
        for (; watch.Elapsed < span; frames++)
            pan();
        return frames / watch.Elapsed.TotalSeconds;
    }
}
