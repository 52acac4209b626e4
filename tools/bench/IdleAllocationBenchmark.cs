using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>What a whole frame of the sprite swarm allocates, from the window's events to showing the picture.</summary>
public sealed class IdleAllocationBenchmark : IBenchmark
{
    private const int Frames = 200;

    public string Name => "engine_idle_bytes_per_frame";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        SpriteSwarm.Create();
        BytesPerFrame(host);
        return BytesPerFrame(host);
    }

    private static double BytesPerFrame(GameHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            host.Step();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }
}
