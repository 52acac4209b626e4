using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Driver;

public sealed class ThreadClockTests
{
    // The scheduler's line is "ON_PROCESSOR_NS QUEUED_NS TIMESLICES"; the wait is the second figure, which only grows.
    [Fact]
    public void TheWaitForAProcessorIsTheSchedulersSecondFigure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var before = ThreadClock.Queued();
        var read = TimeSpan.FromTicks(long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[1]) / 100);
        var after = ThreadClock.Queued();
        Assert.True(ThreadClock.TellsQueue);
        Assert.InRange(read, before, after);
    }
}
