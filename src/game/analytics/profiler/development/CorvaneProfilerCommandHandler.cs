/*
 * Console command that hands the text from CorvaneProfiler.ConstructProfileData to Log, one line
 * per timing in the order of the table.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.Profiling;

/// <summary>Prints the development profiler's stored timings.</summary>
public sealed class CorvaneProfilerCommandHandler : BaseCommandHandler
{
    [CommandHandler(Description = "Writes the development profiler's stored timings to the log")]
    public static void LogSamples() => Log(CorvaneProfiler.ConstructProfileData());
}
