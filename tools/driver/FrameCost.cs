using System.Runtime.InteropServices;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Where a frame's time went beside the game's work: the game thread's time on a processor, the wait for the
/// background work that the frame started, and the collector's pauses within it. A frame whose wall time is well
/// above its processor time waited, for a processor on a crowded machine, for the disk or for the collector.
/// </summary>
/// <remarks>
/// <paramref name="Generation"/> is the oldest generation that a collection in the frame took in, and
/// <paramref name="Survived"/> what the frame's last collection kept of the generations it took in, in bytes: what it
/// copied or marked, which is what its pause grows with. <paramref name="Compiled"/> counts the methods that the
/// runtime compiled on the game's thread in the frame, and <paramref name="Compiling"/> the time it took: what neither
/// compiling ahead nor the code warmer took off the frame.
/// </remarks>
public readonly record struct FrameCost(
    TimeSpan Processor,
    TimeSpan Waited,
    int Collections,
    TimeSpan Collecting,
    int Generation = 0,
    long Survived = 0,
    int Compiled = 0,
    TimeSpan Compiling = default
)
{
    public override string ToString() =>
        $"{Processor.TotalMilliseconds:0.#} ms on a processor, {Waited.TotalMilliseconds:0.#} ms waiting for background work"
        + (
            Collections > 0
                ? $", {Collections} collection{(Collections > 1 ? "s" : "")} ({Collecting.TotalMilliseconds:0.#} ms, "
                    + $"generation {Generation}, {Survived / 1048576.0:0.#} MB kept)"
                : ""
        )
        + (
            Compiled > 0
                ? $", {Compiled} method{(Compiled > 1 ? "s" : "")} compiled ({Compiling.TotalMilliseconds:0.#} ms)"
                : ""
        );

    /// <summary>The collections counted so far, the oldest generation's first.</summary>
    internal static (int Oldest, int Middle, int Young) Counted() =>
        (GC.CollectionCount(2), GC.CollectionCount(1), GC.CollectionCount(0));

    /// <summary>The oldest generation collected since the counts were taken.</summary>
    internal static int OldestSince((int Oldest, int Middle, int Young) counted) =>
        GC.CollectionCount(2) > counted.Oldest ? 2
        : GC.CollectionCount(1) > counted.Middle ? 1
        : 0;
}

/// <summary>The calling thread's own processor time, where the system tells it; zero elsewhere.</summary>
internal static partial class ThreadClock
{
    private const int ThreadProcessorTime = 3;

    public static TimeSpan Now()
    {
        if (!OperatingSystem.IsLinux())
            return TimeSpan.Zero;
        try
        {
            return GetTime(ThreadProcessorTime, out var time) == 0
                ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
                : TimeSpan.Zero;
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            return TimeSpan.Zero;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Moment
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);
}
