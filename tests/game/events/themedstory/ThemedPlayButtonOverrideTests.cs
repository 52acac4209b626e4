/*
 * Builds a play button override over faked orchestrator, award and level services, then drives it
 * through one storyline activation and one click. The fakes pass back what the override hands
 * them: itself when it registers, and its handler when it subscribes to StoryActivated. The test
 * calls that handler by hand and compares what the override answers, announces and starts. Each
 * row changes one of three conditions, so a refusal can be traced to that condition alone.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>A themed look takes over the play button only while a won main level gives a star and main levels are left.</summary>
public sealed class ThemedPlayButtonOverrideTests
{
    /// <summary>
    /// Accepts Normal levels only, so the difficulty of main[0], announced below as Normal, does
    /// not block the override in any row.
    /// </summary>
    private sealed class NormalLevelsOnly(
        IThemedStoryOrchestrator orchestrator,
        IThemedStarAwardPrerequisites prerequisites,
        IMainLevelsManager levels
    ) : ThemedStoryEventPlayLevelButtonOverride<UILabelStandIn>(orchestrator, prerequisites, levels)
    {
        protected override bool ShouldShowForLevelDifficulty(LevelDifficulty levelDifficulty) =>
            levelDifficulty == LevelDifficulty.Normal;

        protected override void InitializeComponent(UILabelStandIn component) { }
    }

    private sealed class UILabelStandIn;

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void ItTakesOverWhileAStarIsGivenAndLevelsAreLeft(bool running, bool givesStar, bool allDone, bool takes)
    {
        var main = new TestLevels();
        // A no-op until the override subscribes. Had it not subscribed, the call below would do
        // nothing and the list of announcements would stay empty.
        Action<string> activated = delegate { };
        IPlayLevelButtonOverride? registered = null;
        var started = 0;
        var levels = Fake<IMainLevelsManager>.Of(
            new()
            {
                ["AllLevelsCompleted"] = _ => allDone,
                ["GetNextLevelProxyToPlay"] = _ => main[0],
                ["RegisterPlayLevelButtonOverride"] = args => registered = (IPlayLevelButtonOverride)args[0]!,
                ["StartNextLevel"] = _ => started++,
            }
        );
        var button = new NormalLevelsOnly(
            Fake<IThemedStoryOrchestrator>.Of(
                new()
                {
                    ["HasActiveStoryline"] = _ => running,
                    ["add_StoryActivated"] = args => activated = (Action<string>)args[0]!,
                }
            ),
            Fake<IThemedStarAwardPrerequisites>.Of(new() { ["ShouldAwardThemedStar"] = _ => givesStar }),
            levels
        );
        List<(bool, LevelDifficulty)> told = [];
        button.OverrideStatusChanged += (can, difficulty) => told.Add((can, difficulty));

        activated("Christmas");
        button.HandlePlayLevelButtonClick();

        Assert.Same(button, registered);
        Assert.Equal(takes, button.WantsToOverride());
        // One activation gives exactly one announcement, in the refusing rows too, where it
        // carries false.
        Assert.Equal([(takes, LevelDifficulty.Normal)], told);
        // The click starts a level in every row, whether or not the override wants the button.
        Assert.Equal(1, started);
    }
}
