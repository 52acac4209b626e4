using System.Diagnostics;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>Frames a second of the panned garden in a real window of a phone's size that does not wait for the display.</summary>
public sealed class MapRateBenchmark : IBenchmark
{
    public string Name => "map_fps";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        host.Window?.WaitsForDisplay = false;
        using var profile = new ScratchProfile();
        var pan = MapPanning.Stage(host, profile);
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
