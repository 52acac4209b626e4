/*
 * Checks frame pacing against a clock that moves only when a test sets its Seconds, so no test
 * really sleeps. A frame is StartFrame, which returns the game time to advance, then work, then
 * NextWait, whose answer the test adds to the clock.
 */
using Orvelind.Desktop;

namespace Orvelind.Tools.Tests.Window;

public sealed class FramePacerTests
{
    private readonly ManualTime time = new();

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void SixtyFramesPassInASecondWhateverTheDisplayDoes(int refreshRate)
    {
        var pacer = new FramePacer(time);
        var gameTime = 0.0;
        for (var frame = 0; frame < 600; frame++)
        {
            gameTime += pacer.StartFrame(60);
            time.Seconds += 0.004;
            // Rounds up to the display's next refresh, as a blocking swap would: at 75 Hz the
            // first frame's 4 ms become 13.3, which leaves a wait of about 3.3.
            if (refreshRate > 0)
                time.Seconds = Math.Ceiling(time.Seconds * refreshRate) / refreshRate;
            time.Seconds += pacer.NextWait(60).TotalSeconds;
        }
        // 600 frames at 60 a second.
        Assert.Equal(10, time.Seconds, tolerance: 0.05);
        Assert.Equal(10, gameTime, tolerance: 0.1);
    }

    [Fact]
    public void AStallIsReportedAndNotFollowedByARush()
    {
        var pacer = new FramePacer(time);
        time.Seconds = 1;
        Assert.Equal(TimeSpan.Zero, pacer.NextWait(60));
        Assert.Equal(1, pacer.StartFrame(60));
        // A full frame's wait again: the 59 or so missed frames are not made up.
        Assert.Equal(1 / 60.0, pacer.NextWait(60).TotalSeconds, tolerance: 0.001);
    }

    [Fact]
    public void FramesWithLoadingWorkWaitingStartAtOnceAndPacingResumesAfterWithoutARush()
    {
        var pacer = new FramePacer(time);
        var ended = Application.StartLoading();
        try
        {
            for (var frame = 0; frame < 10; frame++)
            {
                pacer.StartFrame(60);
                time.Seconds += 0.004;
                Assert.Equal(TimeSpan.Zero, pacer.NextWait(60));
            }
        }
        finally
        {
            // Ending twice must count once. It stands in finally because the loading state is
            // static and would reach other tests.
            ended();
            ended();
        }
        Assert.False(Application.IsLoading);
        // The first frame after the load is spaced from the last one of it, as any other.
        time.Seconds += 0.004;
        // 16.7 ms less the 4 already spent.
        Assert.Equal(1 / 60.0 - 0.004, pacer.NextWait(60).TotalSeconds, tolerance: 0.001);
    }

    private sealed class ManualTime : TimeProvider
    {
        public double Seconds { get; set; }

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }
}
