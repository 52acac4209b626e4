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
    /// won level), the new button starts on the old number and the rest plays the change itself. A synchronisation
    /// that announces the progress again as it stands, after the rest or before it, is no second change.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, false)]
    [InlineData(true, 1.8f, false)]
    [InlineData(true, 2.3f, true)]
    [InlineData(false, 0.5f, false)]
    [InlineData(false, 0.5f, true)]
    public void TheButtonPlaysOneTransitionAndEndsOnTheNewNumber(
        bool buttonAliveAtChange,
        float secondsToRest,
        bool announcedAgain
    )
    {
        BuiltContent.Mount();
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        var levels = new TestLevels(mainLevels: 12);
        var farthest = 10;
        Action<int, bool> announce = delegate { };
        var invoker = new PlayLevelButtonAnimationsInvoker(
            Fake<IMainMapStateFactory>.Of(),
            Fake<IMainLevelsManager>.Of(
                new()
                {
                    ["GetFarthestUnlockedHumanNumber"] = _ => farthest,
                    ["GetPreviousLevelProxy"] = _ => levels[farthest - 2],
                    ["add_ProgressChanged"] = handler => announce += (Action<int, bool>)handler[0]!,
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
        announce(11, false);
        if (announcedAgain)
            announce(11, false);
        if (!buttonAliveAtChange)
            MakeButton();
        Step(secondsToRest);
        invoker.HandleFullScreenReady();
        var rest = new Fiber(invoker.Run(Fake<IMainMapState>.Of()) ?? Array.Empty<object>().GetEnumerator());
        for (var frame = 0; frame < 600 && !rest.IsTerminated; frame++)
            Step(1f / 60);
        Step(1);
        if (announcedAgain)
        {
            announce(11, false);
            Step(3);
        }

        Assert.Equal(["10", "11"], shown);
        Assert.Equal(["NormalToNormal"], transitions);
        Assert.Equal("Idle", drawing!.Tracks.Current(0)?.Animation.Name);
    }
}
