using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 9: the events of level play.</summary>
    private void LoadLevelAnalytics()
    {
        LevelPlayingSystemBuilder.BuildAnalytics(
            Result<IAnalytics>(),
            new MainLevelsAnalyticsProvider(mainLevels.MainLevelsManager),
            playFlowEvents,
            Result<IExternalAnalytics>()
        );
    }
}
