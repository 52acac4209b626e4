/*
 * Checks the event countdown labels against faked activations and simulated frames rather than a
 * real clock. Label creates a label of the requested type and wires it to a text component,
 * Activation supplies the values it reads, and Initialize must come after both, since it writes
 * the first text at once. The tests then change captured local variables and call Step, so a new
 * value shows up only when the label next reads its activation.
 */
using System.Reflection;
using CorvaneModules.BeginnersLuck;
using CorvaneModules.BriskUi;
using CorvaneModules.CollectionLeague;
using CorvaneModules.EndgameTournament;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.RurezeGame.HotStreakRureze;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.ViewComponents;
using Orvelind.Testing;
using TournamentTimer = CorvaneModules.AttemptsTournament.Timer;

namespace Orvelind.Game.Tests;

/// <summary>
/// The events' countdowns read the time left as they are handed their activation and then once a second, each with its
/// own word for the end, and stop with their object.
/// </summary>
public sealed class EventTimeLabelTests : FreshStaticState
{
    /// <summary>
    /// Pairs each label type with the text it must show at zero seconds; a label type missing here
    /// gets no check of its once-a-second reading or of its stop on destruction.
    /// </summary>
    public static TheoryData<Type, string> Labels =>
        new()
        {
            { typeof(LevelRushTimeLabel), "Time's up!" },
            { typeof(VuvizuSprintTimeLabel), "Time's up!" },
            { typeof(HotStreakTimeLabel), "Time's up!" },
            { typeof(BeginnersLuckTimer), "Ended" },
            { typeof(OneLifeLeagueTimeLabel), "Ended" },
            { typeof(CollectionLeagueTimeLabel), "Ended" },
            { typeof(EndgameTournamentTimeLabel), "Ended" },
            { typeof(TournamentTimer), "Ended" },
            { typeof(ThemedStoryTimeLabel), "Ended" },
        };

    [Theory]
    [MemberData(nameof(Labels))]
    public void ALabelCountsDownOnceASecondAndEndsOnItsOwnWord(Type labelType, string endText)
    {
        // The start value of 3725 is 3600 + 120 + 5 seconds, hence 01:02:05.
        var (label, text) = Label(labelType);
        var secondsLeft = 3725;
        label.Initialize(Activation(() => secondsLeft, () => true));
        Assert.Equal("01:02:05", text.text);
        Step(0.05f);

        // About 0.55 seconds have run after this step, so the old text must still stand; the next
        // 0.6 seconds pass the one-second mark and 3724 appears.
        secondsLeft = 3724;
        Step(0.5f);
        Assert.Equal("01:02:05", text.text);
        Step(0.6f);
        Assert.Equal("01:02:04", text.text);

        secondsLeft = 0;
        Step(1.1f);
        Assert.Equal(endText, text.text);

        // The text component sits on a scene object of its own, so it can still be read after the
        // label's object is destroyed. The short step lets the destruction take effect before the
        // time left changes; a label still running would then replace the end word with a
        // countdown of 60 seconds.
        label.SceneObject.Destroy();
        Step(0.1f);
        secondsLeft = 60;
        Step(1.1f);
        Assert.Equal(endText, text.text);
    }

    /// <summary>A day and more reads three ways: in days and hours, in whole days, or, for the sprint's race of hours,
    /// in hours alone.</summary>
    [Theory]
    [InlineData(typeof(VuvizuSprintTimeLabel), 90_000, "25:00:00")]
    [InlineData(typeof(VuvizuSprintTimeLabel), 172_800, "48:00:00")]
    [InlineData(typeof(LevelRushTimeLabel), 90_000, "1d 1h")]
    [InlineData(typeof(LevelRushTimeLabel), 172_800, "2d")]
    [InlineData(typeof(HotStreakTimeLabel), 90_061, "1d 1h")]
    [InlineData(typeof(BeginnersLuckTimer), 90_061, "1d 1h")]
    [InlineData(typeof(OneLifeLeagueTimeLabel), 90_061, "1d 1h")]
    [InlineData(typeof(OneLifeLeagueTimeLabel), 86_400, "1d")]
    [InlineData(typeof(CollectionLeagueTimeLabel), 172_800, "2d")]
    [InlineData(typeof(TournamentTimer), 90_061, "1d 1h")]
    [InlineData(typeof(EndgameTournamentTimeLabel), 90_061, "1 day")]
    [InlineData(typeof(EndgameTournamentTimeLabel), 172_800, "2 days")]
    [InlineData(typeof(ThemedStoryTimeLabel), 90_061, "1 day")]
    [InlineData(typeof(ThemedStoryTimeLabel), 259_200, "3 days")]
    public void EachLabelTellsADayAndMoreInItsOwnWay(Type labelType, int secondsLeft, string expected)
    {
        // The first text is enough here, so no frame is stepped. For 90,061 seconds, which is one
        // day, one hour, one minute and one second, the labels give "1d 1h" or "1 day": smaller
        // units are dropped, not rounded up.
        var (label, text) = Label(labelType);
        label.Initialize(Activation(() => secondsLeft, () => true));
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void TheEndgameLabelReadsEndedAsSoonAsItsInstanceShouldEndWhateverTheTimeLeft()
    {
        var (label, text) = Label(typeof(EndgameTournamentTimeLabel));
        var shouldEnd = false;
        label.Initialize(
            Fake<IEndgameTournamentActivation>.Of(
                new() { ["GetSecondsLeft"] = _ => 3725, ["TournamentShouldEnd"] = _ => shouldEnd }
            )
        );
        Assert.Equal("01:02:05", text.text);

        // The seconds left stay at 3725, so only the changed answer of TournamentShouldEnd can
        // bring the end word at the next reading.
        shouldEnd = true;
        Step(1.1f);
        Assert.Equal("Ended", text.text);
    }

    [Fact]
    public void TheTournamentsTimerKeepsItsLastTextOnceItsInstanceHasEnded()
    {
        var (timer, text) = Label(typeof(TournamentTimer));
        var active = true;
        timer.Initialize(Activation(() => 90, () => active));
        Assert.Equal("00:01:30", text.text);

        // The time left is a constant 90, so the countdown itself cannot alter the text; what this
        // rules out is a switch to the end word or to an empty text when the instance goes.
        active = false;
        Step(1.1f);
        Assert.Equal("00:01:30", text.text);
    }

    [Fact]
    public void AThemedEventNotYetEnteredCountsDownItsTimeToEnter()
    {
        var (label, text) = Label(typeof(ThemedStoryTimeLabel));
        // With no active feature the 3725 seconds would read 01:02:05, so 00:00:59 can come only
        // from the join window.
        label.Initialize(Activation(() => 3725, () => false, joinWindow: 59));
        Assert.Equal("00:00:59", text.text);
    }

    /// <summary>
    /// The localization builder's result is dropped, so only its side effects serve the label. The
    /// text field is private and is set by reflection under its name as a string: renaming
    /// timeLeftLabel breaks these tests at run time, not at compile time.
    /// </summary>
    private static (FeatureTimeLabel Label, UILabel Text) Label(Type labelType)
    {
        new LocalizationSystemBuilder(new(' ')).Build();
        var text = new SceneObject("Time").Add<UILabel>();
        var label = (FeatureTimeLabel)new SceneObject("Timer").Add(labelType);
        typeof(FeatureTimeLabel)
            .GetField("timeLeftLabel", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(label, text);
        return (label, text);
    }

    /// <summary>
    /// The two functions are called again on every read, which lets a test change the answers
    /// midway, while the join window is fixed when the fake is made.
    /// </summary>
    private static IThemedStoryActivation Activation(Func<int> secondsLeft, Func<bool> active, int joinWindow = 0) =>
        Fake<IThemedStoryActivation>.Of(
            new()
            {
                ["GetSecondsLeft"] = _ => secondsLeft(),
                ["HasActiveFeature"] = _ => active(),
                ["GetSecondsLeftInJoinWindow"] = _ => joinWindow,
            }
        );

    /// <summary>
    /// Advances the scene in frames of 0.05 seconds, so 1.1 seconds is about 22 frames. The time is
    /// rounded up to whole frames, and float error can add one, so tests should stay clear of exact
    /// one-second boundaries.
    /// </summary>
    private static void Step(float seconds)
    {
        for (var left = seconds; left > 0; left -= 0.05f)
            SceneLoop.Step(0.05f);
    }
}
