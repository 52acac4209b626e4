/*
 * Checks the Valentine's days of two templates by which animation plays on the Heart child and
 * which other children are active. Tests of the VisualDay template share one helper, while the
 * VisualDayStates test loads its own day, as it also varies the waiting gift and the distance from
 * today. Both go through a local wrapper that fixes the bundle name.
 */
using CorvaneModules.LevelCalendar;
using Moravel.LevelCalendar.Valentines;
using Orvelind.Engine.Animation;
using static Orvelind.Game.Tests.Calendar.CalendarThemes;
using ValentinesDay = Moravel.LevelCalendar.Valentines.VisualDayExtension;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The Valentine's heart from its real template: a day of r wins starts at stage 6 − r and cracks a stage a win, and
/// the fourteenth heart keeps its size in every state; the heart of five looks takes the look of its state.
/// </summary>
public sealed class ValentinesDayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every row gets its own rig, made
    /// before the test body and disposed after it.
    /// </summary>
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ADayOfThreeWinsStartsAtTheThirdStageAndEachWinPlaysItsCrack()
    {
        var (day, heart) = Heart(dayIndex: 4, DayState.Available, wins: 3);
        Assert.Equal("HP3_loop", Playing(heart));

        // The first win plays the crack of the stage the heart is already at, 6 − 3 = 3, and the
        // second win that of stage 4.
        Step(day.PlayProgression(1));
        Assert.Equal("HP3", Playing(heart));
        Step(day.PlayProgression(2));
        Assert.Equal("HP4", Playing(heart));
    }

    [Theory]
    [InlineData(DayState.Unavailable, true)]
    [InlineData(DayState.Available, true)]
    [InlineData(DayState.Completed, false)]
    public void TheFourteenthHeartHasItsOwnSizeOpenedOrNotAndItsKeyUntilOpened(DayState state, bool key)
    {
        var (day, heart) = Heart(dayIndex: 13, state, wins: 1);

        Assert.Equal(0.9f, heart.Transform.LocalScale.X, 3);
        Assert.Equal(key, day.Transform.Find("Key")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A completed day whose gift still waits is expected to look like an available one, HP2_loop
    /// with its number, and not Open. An available day shows its number at 0 days from today and
    /// hides it at −3.
    /// </summary>
    [Theory]
    [InlineData(13, DayState.Unavailable, false, 0, "HP1_loop", true)]
    [InlineData(13, DayState.Completed, false, -3, "Open", false)]
    [InlineData(13, DayState.Completed, true, -3, "HP2_loop", true)]
    [InlineData(4, DayState.Unavailable, false, 2, "HP1_loop", true)]
    [InlineData(4, DayState.Available, false, 0, "HP2_loop", true)]
    [InlineData(4, DayState.Available, false, -3, "HP2_loop", false)]
    [InlineData(4, DayState.Completed, false, -3, "Open", false)]
    public void TheFiveLookedHeartTakesTheLookOfItsStateAndItsNumberWhereTheStateShowsIt(
        int dayIndex,
        DayState state,
        bool giftWaiting,
        int daysFromToday,
        string animation,
        bool number
    )
    {
        var day = Day<ValentinesVisualDayExtension>("VisualDayStates", dayIndex, state, 1, giftWaiting, daysFromToday);
        var heart = day.Transform.Find("Heart")!.SceneObject.Require<SkeletonPlayer>();

        Assert.Equal(animation, Playing(heart));
        Assert.Equal(number, day.Transform.Find("Number")!.SceneObject.ActiveSelf);
        var lumps = day.Transform.Find("Lumps")!;
        // The count accepts whichever single lump is active, and none may be while the gift waits.
        Assert.Equal(
            state == DayState.Completed && !giftWaiting ? 1 : 0,
            Enumerable.Range(0, lumps.ChildCount).Count(i => lumps.GetChild(i).SceneObject.ActiveSelf)
        );
        if (state == DayState.Available)
        {
            Step(day.PlayNextToGiveEffect());
            Assert.Equal("Ready", Playing(heart));
        }
    }

    private static (ValentinesDay Day, SkeletonPlayer Heart) Heart(int dayIndex, DayState state, int wins)
    {
        // Index 4 falls at 4 − 9 = −5 days from today and index 13 at 4.
        var day = Day<ValentinesDay>("VisualDay", dayIndex, state, wins, giftWaiting: false, dayIndex - 9);
        return (day, day.Transform.Find("Heart")!.SceneObject.Require<SkeletonPlayer>());
    }

    /// <summary>
    /// This method hides the statically imported one of the same name, so the call below compiles
    /// only with its class name in front.
    /// </summary>
    private static T Day<T>(string template, int dayIndex, DayState state, int wins, bool giftWaiting, int fromToday)
        where T : Component, IVisualDayExtension =>
        CalendarThemes.Day<T>("LevelCalendarValentines", template, dayIndex, state, wins, giftWaiting, fromToday);
}
