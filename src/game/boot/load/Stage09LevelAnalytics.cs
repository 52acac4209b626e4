/*
 * Connects level play's events to the analytics services. It runs after stages 5 and 7, since it
 * takes the play flow events from the first and the main levels' manager from the second.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.Booting;

/// <summary>Stage 9: the events of level play.</summary>
internal sealed class Stage09LevelAnalytics(
    Boot boot,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap
) : BootStage(boot)
{
    public void Load()
    {
        LevelPlayingSystemBuilder.BuildAnalytics(
            Result<IAnalytics>(),
            new MainLevelsAnalyticsProvider(storyAndMap.MainLevels.MainLevelsManager),
            levelPlay.PlayFlowEvents,
            Result<IExternalAnalytics>()
        );
    }
}
