/*
 * Sets up Christmas days through the shared calendar helpers and judges them by the ice's current
 * animation and by which named objects are active. The private helper fixes the bundle, the
 * template and a date of today, so cases differ only in index, state, wins and waiting gift. Only
 * the ice test plays a progression; the others check the day as initialized.
 */
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;
using static Orvelind.Game.Tests.Calendar.CalendarThemes;
using ChristmasDay = Moravel.LevelCalendar.Xmas.VisualDayExtension;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The Christmas day from its real template: the ice counts the wins still to make and cracks a step a win, a special
/// day wears its own visuals, and today's glow stays only while its day is still to open.
/// </summary>
public sealed class ChristmasDayTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheIceHoldsTheWinsLeftAndCracksAStepAWinAndADayOfNoWinsHasNone()
    {
        var day = Christmas(dayIndex: 2, DayState.Available, wins: 3);
        var ice = day.Transform.Find("Normal/Ice")!.SceneObject.Require<SkeletonPlayer>();
        Assert.Equal("Ice3", Playing(ice));

        // One win is played against three still to make; the crack bears the number the ice had
        // before it, so Ice3 leads to Crack3.
        Step(day.PlayProgression(1));
        Assert.Equal("Crack3", Playing(ice));
        Assert.False(Shows(Christmas(dayIndex: 2, DayState.Available, wins: 0), "Normal/Ice"));
    }

    [Theory]
    [InlineData(4, "Normal")]
    [InlineData(5, "Special")]
    [InlineData(23, "Special")]
    public void ADayListedAsSpecialShowsOnlyItsOwnVisuals(int dayIndex, string visuals)
    {
        // Index 4 is the ordinary neighbour of special index 5, which catches a list shifted by
        // one.
        var day = Christmas(dayIndex, DayState.Unavailable, wins: 1);
        Assert.Equal(visuals == "Normal", Shows(day, "Normal"));
        Assert.Equal(visuals == "Special", Shows(day, "Special"));
    }

    [Theory]
    [InlineData(DayState.Available, false, true, false, true)]
    [InlineData(DayState.Completed, true, true, true, false)]
    [InlineData(DayState.Completed, false, false, true, false)]
    public void AnOpenedDayWithItsGiftWaitingStillShowsTheGiftAndTodaysGlowGoesOnceOpened(
        DayState state,
        bool giftWaiting,
        bool gift,
        bool given,
        bool shimmer
    )
    {
        var day = Christmas(dayIndex: 9, state, wins: 1, giftWaiting);

        Assert.Equal(gift, Shows(day, "Normal/Unlocked"));
        // The completed look waits for the gift to go: a completed day with its gift waiting still
        // shows Unlocked, though Given is already on.
        Assert.Equal(!gift && state == DayState.Completed, Shows(day, "Normal/Completed"));
        Assert.Equal(given, Shows(day, "Given"));
        Assert.Equal(shimmer, Shows(day, "Shimmer"));
        // The date is today in all three cases, so this marker outlasts the opening while the
        // shimmer does not.
        Assert.True(Shows(day, "Today"));
    }

    private static ChristmasDay Christmas(int dayIndex, DayState state, int wins, bool giftWaiting = false) =>
        Day<ChristmasDay>("LevelCalendarChristmas", "VisualDay", dayIndex, state, wins, giftWaiting, 0);
}
