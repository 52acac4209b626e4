using System.Reflection;
using CorvaneModules.BeginnersLuck;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.RurezeGame.HotStreakRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// The progression events' countdowns read the time left as they are handed their activation and then once a second,
/// each with its own word for the end, and stop with their object.
/// </summary>
public sealed class EventTimeLabelTests : FreshStaticState
{
    public static TheoryData<Type, string> Labels =>
        new()
        {
            { typeof(LevelRushTimeLabel), "Time's up!" },
            { typeof(VuvizuSprintTimeLabel), "Time's up!" },
            { typeof(HotStreakTimeLabel), "Time's up!" },
            { typeof(BeginnersLuckTimer), "Ended" },
        };

    [Theory]
    [MemberData(nameof(Labels))]
    public void ALabelCountsDownOnceASecondAndEndsOnItsOwnWord(Type labelType, string endText)
    {
        new LocalizationSystemBuilder(new(' ')).Build();
        var text = new SceneObject("Time").Add<UILabel>();
        var label = (FeatureTimeLabel)new SceneObject("Timer").Add(labelType);
        typeof(FeatureTimeLabel)
            .GetField("timeLeftLabel", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(label, text);
        var secondsLeft = 3725;
        label.Initialize(Fake<IBeginnersLuckActivation>.Of(new() { ["GetSecondsLeft"] = _ => secondsLeft }));
        Assert.Equal("01:02:05", text.text);
        Step(0.05f);

        secondsLeft = 3724;
        Step(0.5f);
        Assert.Equal("01:02:05", text.text);
        Step(0.6f);
        Assert.Equal("01:02:04", text.text);

        secondsLeft = 0;
        Step(1.1f);
        Assert.Equal(endText, text.text);

        label.SceneObject.Destroy();
        Step(0.1f);
        secondsLeft = 60;
        Step(1.1f);
        Assert.Equal(endText, text.text);
    }

    private static void Step(float seconds)
    {
        for (var left = seconds; left > 0; left -= 0.05f)
        {
            SceneLoop.Step(0.05f);
        }
    }
}
