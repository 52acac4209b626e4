using System.Runtime.InteropServices;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Where a frame's time went beside the game's work: the game thread's time on a processor, the wait for the
/// background work that the frame started, and the collector's pauses within it. A frame whose wall time is well
/// above its processor time waited, for a processor on a crowded machine, for the disk or for the collector.
/// </summary>
public readonly record struct FrameCost(TimeSpan Processor, TimeSpan Waited, int Collections, TimeSpan Collecting)
{
    public override string ToString() =>
        $"{Processor.TotalMilliseconds:0.#} ms on a processor, {Waited.TotalMilliseconds:0.#} ms waiting for background work"
        + (
            Collections > 0
                ? $", {Collections} collection{(Collections > 1 ? "s" : "")} ({Collecting.TotalMilliseconds:0.#} ms)"
                : ""
        );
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
