// A development build: the recording calls below stay in.
#define CORVANE_PROFILER

using CorvaneModules.Profiling;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Exercises the static profiler through its log messages and the text it builds. The samples open
/// at any moment are shared state, so the order of calls within each test is part of what it
/// checks.
/// </summary>
public sealed class CorvaneProfilerTests : FreshStaticState
{
    private readonly LogRecorder log = new();

    protected override void CleanUp() => log.Dispose();

    /// <summary>
    /// The second Outer is refused and takes no place among the open samples. The first EndSample
    /// therefore ends Inner, and of the two at the end one closes Outer and the other finds nothing
    /// left.
    /// </summary>
    [Fact]
    public void SamplesNestAndTheLastOneBegunEndsFirst()
    {
        CorvaneProfiler.BeginSample("Outer");
        CorvaneProfiler.BeginSample("Inner");
        CorvaneProfiler.BeginSample("Outer");
        CorvaneProfiler.EndSample();
        CorvaneProfiler.StoreSample("Inner", 12.5);

        Assert.Contains(
            log.Lines,
            line =>
                line.Message.EndsWith("Trying to start a new sample when it's already begun", StringComparison.Ordinal)
        );
        Assert.Contains(log.Lines, line => line.Message.Contains("Sample Created: Inner "));
        // StoreSample replaces the measured time of Inner with 12.5, while Outer is still open and
        // shows -1.
        Assert.Equal("Outer - -1ms\nInner - 12.5ms\n", CorvaneProfiler.ConstructProfileData());
        Assert.StartsWith("profiler_", CorvaneProfiler.CurrentProfileFile());

        CorvaneProfiler.EndSample();
        CorvaneProfiler.EndSample();
        Assert.Contains(
            log.Lines,
            line => line.Message.EndsWith("Trying to stop a sample when there are none left", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// EndSample has to come first, while no session exists. The empty name is then refused without
    /// leaving an entry in the profile data.
    /// </summary>
    [Fact]
    public void NothingIsRecordedBeforeASessionAndTheFileNameHasNoSlashesOrColons()
    {
        CorvaneProfiler.EndSample();
        CorvaneProfiler.BeginSample("");
        Assert.Contains(
            log.Lines,
            line =>
                line.Message.EndsWith(
                    "Session not setup for profiler. Call BeginSample to setup.",
                    StringComparison.Ordinal
                )
        );
        Assert.Contains(
            log.Lines,
            line => line.Message.EndsWith("Sample name cannot be null or empty", StringComparison.Ordinal)
        );
        Assert.Equal("", CorvaneProfiler.ConstructProfileData());
        Assert.Equal(
            "profiler_12-18-2026_01-19-37.log",
            CorvaneProfiler.ProfileFileName(new DateTime(2026, 12, 18, 1, 19, 37))
        );
    }
}
