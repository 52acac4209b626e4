/*
 * Checks when the label for a wrong device clock appears, what it shows and when it goes. Reply
 * sets the device clock and then passes the server's time to the TimeChecker, and the view
 * controller, registered in the constructor, turns the outcome into calls on RecordedView.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DebuggingTools;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TimeCheckerTests
{
    private static readonly DateTime ServerNow = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);

    private readonly DeviceClock clock = new();
    private readonly RecordedView view = new();
    private readonly TimeChecker checker;

    public TimeCheckerTests()
    {
        checker = new(new(60_000), Fake<ICloudResponseEvents>.Of([]), clock);
        new TimeTravelViewController(view, checker).Register();
    }

    /// <summary>
    /// Fractions are cut towards zero: -9,000,000 ms is -2.5 hours and shows as -2 h. int.MinValue
    /// has no positive counterpart in an int, so simply negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(999, "999 ms")]
    [InlineData(59_999, "59 s")]
    [InlineData(60_000, "1 m")]
    [InlineData(-9_000_000, "-2 h")]
    [InlineData(86_400_000, "1 d")]
    [InlineData(int.MinValue, "-24 d")]
    public void TheOffsetIsShownInTheLargestWholeUnit(int milliseconds, string shown) =>
        Assert.Equal(shown, SimpleTimeTravelView.FormatTime(milliseconds));

    [Fact]
    public void TheLabelComesWithTheFirstLargeOffsetKeepsItAndGoesWhenTheClocksAgree()
    {
        // An offset equal to the limit of 60,000 ms does not count as large.
        Reply(aheadBy: 60_000);
        Assert.Null(view.Drawn);

        Reply(aheadBy: 90_000);
        Reply(aheadBy: 600_000);
        Assert.Equal(90_000, view.Drawn);
        Assert.Equal(600_000, checker.GetTimeOffsetInMilliseconds());

        Reply(aheadBy: 5_000);
        Reply(aheadBy: -5_000);
        Assert.Null(view.Drawn);
        // Two replies within the limit hide the label only once.
        Assert.Equal(1, view.Hidden);

        // The size of the offset decides, so a clock that is two minutes behind brings the label
        // back.
        Reply(aheadBy: -120_000);
        Assert.Equal(-120_000, view.Drawn);
    }

    private void Reply(int aheadBy)
    {
        // The clock must be set first, as the checker compares it with the server's time during
        // the call below. A positive value puts the device ahead.
        clock.UtcNow = ServerNow.AddMilliseconds(aheadBy);
        checker.OnServerTimeUpdated((int)(ServerNow - DateTime.UnixEpoch).TotalSeconds);
    }

    private sealed class DeviceClock : ICorvaneDateTime
    {
        public DateTime UtcNow { get; set; }
    }

    private sealed class RecordedView : ITimeTravelView
    {
        private int offset;

        public int? Drawn { get; private set; }
        public int Hidden { get; private set; }

        public void SetDrawing(bool draw)
        {
            // Takes the offset held at this moment, so SetOffset has to come before
            // SetDrawing(true) for Drawn to show it.
            Drawn = draw ? offset : null;
            Hidden += draw ? 0 : 1;
        }

        public void SetOffset(int offsetInMilliseconds) => offset = offsetInMilliseconds;
    }
}
