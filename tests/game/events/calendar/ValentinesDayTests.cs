using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using ValentinesDay = Moravel.LevelCalendar.Valentines.VisualDayExtension;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The Valentine's heart from its real template: a day of r wins starts at stage 6 − r and cracks a stage a win, and
/// the fourteenth heart keeps its size in every state.
/// </summary>
public sealed class ValentinesDayTests : IDisposable
{
    private static readonly DateTime Today = new(2027, 2, 10);

    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ADayOfThreeWinsStartsAtTheThirdStageAndEachWinPlaysItsCrack()
    {
        var (day, heart) = Heart(dayIndex: 4, DayState.Available, wins: 3);
        Assert.Equal("HP3_loop", Playing(heart));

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

    private static string? Playing(SkeletonPlayer heart) => heart.Tracks.Current(0)?.Animation.Name;

    private static void Step(IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }

    private static (ValentinesDay Day, SkeletonPlayer Heart) Heart(int dayIndex, DayState state, int wins)
    {
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            "LevelCalendarValentines-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var day = Template.Copy(bundle.Load<ValentinesDay>("LevelCalendarValentines/VisualDay")!);
        bundle.Unload(destroyLoaded: false);
        var viewState = new DayViewState(
            new Day { Date = Today.AddDays(dayIndex - 9), RequiredCompletedLevels = wins },
            dayIndex,
            state,
            isReadyAsReward: false,
            anyRewardsDefinedForDay: true
        );
        day.Initialize(
            Fake<IVisualDay>.Of(new() { ["DayViewState"] = _ => viewState }),
            Fake<ICurrentDateGetter>.Of(new() { ["GetCurrentDate"] = _ => Today })
        );
        return (day, day.Transform.Find("Heart")!.SceneObject.Require<SkeletonPlayer>());
    }
}
