/*
 * Checks that a storyline opens only when three things hold together: the orchestrator names that
 * same storyline as running or waiting, the configuration has an entry for it, and the main
 * story's chapter is at least the entry's minimum. Each row builds the access check anew over
 * fakes that return the row's values.
 */
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

public sealed class ThemedStoryAccessTests
{
    [Theory]
    [InlineData("Christmas", 5, "Christmas", true)]
    [InlineData("Christmas", 4, "Christmas", false)]
    [InlineData("Christmas", 5, "Halloween", false)]
    [InlineData("Christmas", 5, null, false)]
    // A configuration that lacks the storyline's entry keeps it shut rather than failing in the garden's button.
    [InlineData("Easter", 9, "Easter", false)]
    public void AStorylineMayBeEnteredWhileItRunsOrWaitsOnceTheMainStoryReachesItsConfiguredChapter(
        string storyline,
        int mainChapter,
        string? runningOrWaiting,
        bool expected
    )
    {
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveOrPendingStorylineId"] = _ => runningOrWaiting }
        );
        var main = Fake<IStorylineProgression>.Of(new() { ["CurrentChapter"] = _ => mainChapter });
        // The minimum is inclusive: with 5 configured, chapter 5 opens Christmas and chapter 4
        // does not.
        var config = new ThemedStoryFeatureConfig
        {
            StoryConfigs = [new() { StorylineId = "Christmas", MinimumChapter = 5 }],
        };
        var access = new ThemeFeatureAccess(
            orchestrator,
            main,
            new ThemedStoryConfigGetter(new ThemedStoryStateTests.Config(config))
        );
        Assert.Equal(expected, access.CanAccessFeature(storyline));
    }
}
