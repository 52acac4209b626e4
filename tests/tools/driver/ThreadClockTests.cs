using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Driver;

public sealed class ThreadClockTests
{
    // The scheduler's line is "ON_PROCESSOR_NS QUEUED_NS RUNS"; the wait and the runs are its last two figures, which
    // only grow.
    [Fact]
    public void TheWaitForAProcessorAndTheRunsAreTheSchedulersLastTwoFigures()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var before = ThreadClock.Scheduled();
        var figures = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
        var after = ThreadClock.Scheduled();
        Assert.True(ThreadClock.TellsQueue);
        Assert.InRange(TimeSpan.FromTicks(long.Parse(figures[1]) / 100), before.Queued, after.Queued);
        Assert.InRange(long.Parse(figures[2]), before.Runs, after.Runs);
        Assert.True(before.Runs > 0);
    }
}
