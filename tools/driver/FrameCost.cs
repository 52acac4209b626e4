using System.Buffers.Text;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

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
/// compiling ahead nor the code warmer took off the frame. <paramref name="Queued"/> is what the game's thread waited
/// for a processor in its step, by the system's scheduler, and <paramref name="Asleep"/> the rest of the step's time
/// that it spent neither on a processor nor in that queue: asleep on a lock, another thread, the disk or a page of a
/// file. <paramref name="Held"/> is that rest when the thread never left its processor in the step, which happens in
/// a virtual machine whose host gave the processor to something else meanwhile. A slow frame with little time on a
/// processor is one of the three.
/// </remarks>
public readonly record struct FrameCost(
    TimeSpan Processor,
    TimeSpan Waited,
    int Collections,
    TimeSpan Collecting,
    int Generation = 0,
    long Survived = 0,
    int Compiled = 0,
    TimeSpan Compiling = default,
    TimeSpan Queued = default,
    TimeSpan Asleep = default,
    TimeSpan Held = default
)
{
    public override string ToString() =>
        $"{Processor.TotalMilliseconds:0.#} ms on a processor, {Waited.TotalMilliseconds:0.#} ms waiting for background work"
        + (Queued >= Shown ? $", {Queued.TotalMilliseconds:0.#} ms in the step waiting for a processor" : "")
        + (Asleep >= Shown ? $", {Asleep.TotalMilliseconds:0.#} ms in the step asleep" : "")
        + (Held >= Shown ? $", {Held.TotalMilliseconds:0.#} ms in the step held by the virtual machine's host" : "")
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

    // Below this, the clocks' own grain and the reading of them.
    private static readonly TimeSpan Shown = TimeSpan.FromMilliseconds(0.1);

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
public static partial class ThreadClock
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

    // The calling thread's scheduler statistics, opened once on each thread that asks: the file names the thread that
    // opened it, and reading it again from its start reads the figures afresh, without allocating.
    [ThreadStatic]
    private static SafeFileHandle? schedulerFile;

    [ThreadStatic]
    private static bool schedulerUnread;

    /// <summary>Whether <see cref="Scheduled"/> has been read on this thread, and so tells the wait.</summary>
    public static bool TellsQueue => schedulerFile is not null && !schedulerUnread;

    /// <summary>Only the wait of <see cref="Scheduled"/>.</summary>
    public static TimeSpan Queued() => Scheduled().Queued;

    /// <summary>
    /// How long the calling thread has waited for a processor since it started, runnable but not running, and how
    /// many times it has been put on one, where the system tells it; zeros elsewhere.
    /// </summary>
    public static (TimeSpan Queued, long Runs) Scheduled()
    {
        if (!OperatingSystem.IsLinux() || schedulerUnread)
            return default;
        try
        {
            schedulerFile ??= File.OpenHandle("/proc/thread-self/schedstat");
            // "ON_PROCESSOR_NS QUEUED_NS RUNS"
            Span<byte> read = stackalloc byte[96];
            var line = read[..RandomAccess.Read(schedulerFile, read, 0)];
            var gap = line.IndexOf((byte)' ');
            if (
                gap > 0
                && Utf8Parser.TryParse(line[(gap + 1)..], out long nanoseconds, out var length)
                && Utf8Parser.TryParse(line[(gap + 2 + length)..], out long runs, out _)
            )
                return (TimeSpan.FromTicks(nanoseconds / 100), runs);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        schedulerUnread = true;
        return default;
    }
}
