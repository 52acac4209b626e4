using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.ThemedTokensLimiter.Controllers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.ThemedStory;

public sealed class ThemedTokensLimiterTests
{
    [Theory]
    // Held stars cover the released days, which are not done: told, by either kind.
    [InlineData(false, 2, 0.5f, true)]
    // Stars still come: nothing to tell.
    [InlineData(true, 2, 0.5f, false)]
    // The last released day done (strictly past 0.999) needs no more stars; 0.999 itself is not done.
    [InlineData(false, 3, 0.9995f, false)]
    [InlineData(false, 3, 0.999f, true)]
    [InlineData(false, 2, 1f, true)]
    public void APlayerHoldingEveryStarTheReleasedDaysNeedIsToldOnceARun(
        bool starsStillCome,
        int chapter,
        float progress,
        bool told
    )
    {
        foreach (var runnable in Runnables(starsStillCome, chapter, progress))
        {
            Assert.Equal(told, runnable.ShouldShow());
            Assert.EndsWith("TokensLimiterRunnable", runnable.ID);
        }
    }

    private static TokensLimiterRunnableBase[] Runnables(bool starsStillCome, int chapter, float progress)
    {
        var storyline = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["CurrentChapter"] = _ => chapter,
                ["GetChapterProgressionNormalized"] = _ => progress,
            }
        );
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["GetActiveFeatureSetup"] = _ => new ThemedStoryFeatureSetup(),
                ["GetActiveStorylineProgression"] = _ => storyline,
            }
        );
        var prerequisites = Fake<IThemedStarAwardPrerequisites>.Of(
            new() { ["ShouldAwardThemedStar"] = _ => starsStillCome }
        );
        var assets = Fake<ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory>.Of(
            new() { ["AreAssetsReady"] = _ => true }
        );
        var chapters = Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => 3 });
        return
        [
            new ThemedTokensLimiterRunnable(
                prerequisites,
                assets,
                orchestrator,
                Fake<IStoryLocationSwitch>.Of([]),
                () => { },
                Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of([]),
                chapters
            ),
            new HalloweenTokensLimiterRunnable(prerequisites, assets, orchestrator, () => { }, chapters),
        ];
    }
}
