using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Where a reported frame lies on the system's monotonic clock, and on which thread, so that a sampling profiler's
/// record of the whole run (<c>perf record -k mono</c>, whose samples carry that clock) can be cut down to the frame's
/// own step. <c>./dev bench --spans</c> asks for it; the figures that it runs apart inherit the variable.
/// </summary>
internal static class FrameSpans
{
    public const string Variable = "ORVELIND_BENCH_SPANS";

    public static bool Asked => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };

    /// <summary>
    /// The step of the frame that has just been reported, <paramref name="took"/> long with the wait after it for
    /// its background work, which comes at its end.
    /// </summary>
    public static Span Ending(TimeSpan took, TimeSpan waited)
    {
        var end = Stopwatch.GetTimestamp();
        var start = end - (long)(took.TotalSeconds * Stopwatch.Frequency);
        return new(
            Seconds(start),
            Seconds(start + (long)((took - waited).TotalSeconds * Stopwatch.Frequency)),
            Seconds(end),
            OperatingSystem.IsLinux() ? ThreadId() : 0
        );
    }

    // Stopwatch reads the monotonic clock where the system has one, as perf does with -k mono.
    private static double Seconds(long timestamp) => (double)timestamp / Stopwatch.Frequency;

    /// <summary>A frame's step from its start to its end, then its wait for background work until its settling.</summary>
    public readonly record struct Span(double Start, double Stepped, double Settled, int Thread)
    {
        public override string ToString() =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"stepped from {Start:0.000000} to {Stepped:0.000000} s, settled at {Settled:0.000000}, thread {Thread}"
            );
    }

    [DllImport("libc.so.6", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
