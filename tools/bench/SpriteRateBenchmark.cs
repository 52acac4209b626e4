using System.Diagnostics;
using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>Frames a second of the sprite swarm in a real window that does not wait for the display.</summary>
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
        return RateOver(host, TimeSpan.FromSeconds(4));
    }

    private static double RateOver(GameHost host, TimeSpan span)
    {
        var frames = 0;
        var watch = Stopwatch.StartNew();
        for (; watch.Elapsed < span; frames++)
            host.Step();
        return frames / watch.Elapsed.TotalSeconds;
    }
}
