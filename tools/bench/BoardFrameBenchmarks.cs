using System.Diagnostics;
using Orvelind.Desktop;

namespace Orvelind.Tools.Bench;

/// <summary>The median frame of the busy board: its update and the building of its draws, without rasterising.</summary>
public sealed class BoardFrameMedianBenchmark : IBenchmark
{
    public string Name => "board_frame_ms_p50";

    public double Measure()
    {
        using var host = GameHost.OpenHeadless();
        var times = BoardCombos.Stage(host).TimeFrames();
        return times[times.Length / 2];
    }
}

/// <summary>The slowest frames of the busy board, one in a hundred, without rasterising.</summary>
public sealed class BoardFrameSlowBenchmark : IBenchmark
{
    public string Name => "board_frame_ms_p99";

    public double Measure()
    {
        using var host = GameHost.OpenHeadless();
        var times = BoardCombos.Stage(host).TimeFrames();
        return times[(int)(times.Length * 0.99)];
    }
}

/// <summary>The most draws that one frame of the busy board sends to the GPU.</summary>
public sealed class BoardDrawCallsBenchmark : IBenchmark
{
    public string Name => "board_draw_calls";

    public double Measure()
    {
        using var host = GameHost.OpenHeadless();
        var combos = BoardCombos.Stage(host);
        var most = 0;
        for (var frame = 0; frame < BoardCombos.MeasuredFrames; frame++)
        {
            combos.Step();
            most = Math.Max(most, BoardCombos.DrawCalls);
        }
        return most;
    }
}

/// <summary>Frames a second of the busy board in a real window that does not wait for the display.</summary>
public sealed class BoardRateBenchmark : IBenchmark
{
    public string Name => "board_fps";

    public bool NeedsDisplay => true;

    public double Measure()
    {
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        host.Window?.WaitsForDisplay = false;
        var combos = BoardCombos.Stage(host);
        var watch = Stopwatch.StartNew();
        var frames = 0;
        for (; watch.Elapsed < TimeSpan.FromSeconds(6); frames++)
            combos.Step();
        return frames / watch.Elapsed.TotalSeconds;
    }
}
