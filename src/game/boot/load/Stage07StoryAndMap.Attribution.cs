using CorvaneModules.Analytics;
using CorvaneModules.GameCore.AdjustIoForRureze;
using CorvaneModules.RurezeStory;
using CorvaneModules.SystemInformation;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>How far a new player gets, for the attribution services: levels played and chapters of the story.</summary>
    private void LoadAttribution(StorySystem story) =>
        _ = new ExternalAnalyticsProgressionEventsLogger(
            story.Events,
            levelPlay.PlayFlowEvents,
            Result<IExternalAnalytics>(),
            Result<IInstallTime>()
        );
}
