using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Moravel.Map;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Code.GameUI.PlayButton.Tests;

/// <summary>The garden's play button when its rest shows a change of level that the button may already be playing.</summary>
public sealed class PlayLevelButtonRestTests : FreshStaticState
{
    /// <summary>
    /// A level granted while the garden's button is alive, behind a view, starts its change at once; the rest that
    /// follows lets that change end rather than start a second copy over it. Without a live button at the change (a
    /// won level), the new button starts on the old number and the rest plays the change itself.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(true, 1.8f)]
    [InlineData(true, 2.3f)]
    [InlineData(false, 0.5f)]
    public void TheButtonPlaysOneTransitionAndEndsOnTheNewNumber(bool buttonAliveAtChange, float secondsToRest)
    {
        BuiltContent.Mount();
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        var levels = new TestLevels(mainLevels: 12);
        var farthest = 10;
        var invoker = new PlayLevelButtonAnimationsInvoker(
            Fake<IMainMapStateFactory>.Of(),
            Fake<IMainLevelsManager>.Of(
                new()
                {
                    ["GetFarthestUnlockedHumanNumber"] = _ => farthest,
                    ["GetPreviousLevelProxy"] = _ => levels[farthest - 2],
                }
            ),
            Fake<IInventoryManager>.Of(),
            Fake<INextLevelProxyProvider>.Of(new() { ["GetNextLevelProxy"] = _ => levels[farthest - 1] })
        );
        SkeletonPlayer? drawing = null;
        UILabel? number = null;
        var shown = new List<string>();
        var transitions = new List<string>();
        void MakeButton()
        {
            var button = Template.Copy(Resources.Require<PlayLevelButtonAnimations>("MainLevels/PlayButton"));
            number = button.GetAllInChildren<UILabel>(includeInactive: true).Single(label => label.text != "Play");
            drawing = button.GetAllInChildren<SkeletonPlayer>(includeInactive: true).Single();
            drawing.Tracks.Started += (tracks, track) =>
            {
                if (tracks.Current(track) is { Loop: false } entry)
                    transitions.Add(entry.Animation.Name);
            };
        }
        void Step(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                SceneLoop.Step();
                if (number is not null && (shown.Count == 0 || shown[^1] != number.text))
                    shown.Add(number.text);
            }
        }

        if (buttonAliveAtChange)
            MakeButton();
        Step(0.5f);
        farthest = 11;
        invoker.ProgressChangedHandler(11, false);
        if (!buttonAliveAtChange)
            MakeButton();
        Step(secondsToRest);
        invoker.HandleFullScreenReady();
        var rest = new Fiber(invoker.Run(Fake<IMainMapState>.Of()) ?? Array.Empty<object>().GetEnumerator());
        for (var frame = 0; frame < 600 && !rest.IsTerminated; frame++)
            Step(1f / 60);
        Step(1);

        Assert.Equal(["10", "11"], shown);
        Assert.Equal(["NormalToNormal"], transitions);
        Assert.Equal("Idle", drawing!.Tracks.Current(0)?.Animation.Name);
    }
}
