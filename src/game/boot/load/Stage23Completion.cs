using CorvaneModules.AgeInfo;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.MemoryMonitoring;
using CorvaneModules.PlayerConsent;
using Moravel.Analytics;

namespace Moravel.Booting;

/// <summary>Stage 23: the last watchers, the store's prices and the player's consents.</summary>
internal sealed class Stage23Completion(
    Boot boot,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap,
    Stage13HubAndPets.Built hubAndPets,
    Stage22Presentation.Built presentation
) : BootStage(boot)
{
    /// <summary>Does the stage's work and returns the consents routine, which the load waits out before the first screen.</summary>
    public IEnumerator Load()
    {
        var story = storyAndMap.Story;
        new FirstTimeExperienceLogger(
            Result<IAgeInfoManager>(),
            story.TaskRunEvents,
            story.Events,
            presentation.BootPresentationFlow,
            hubAndPets.LocationHub.BrowseTasksFactory
        ).Setup();

        _ = new InGameBoardAnalytics(Result<IAnalytics>(), levelPlay.PlayFlowEvents, levelPlay.LevelNumbers);

        new MemoryMonitorSystemBuilder(Result<IAnalytics>()).Build();

        // Every decorator is registered by now, and the first synchronisation starts with the announcement.
        if (Result<IAnalytics>() is CorvaneAnalytics analytics)
            FirstHandOutRehearsal.Run(analytics);

        Boot.AnnounceBootCompleted();

        // The store asks for its prices as soon as its builder has made it, so nothing is started here.

        // The age view finds the gate here; the load then yields the consents presenter's Show() in place of a frame.
        Boot.Repository.Register((AgeInfoManager)Result<IAgeInfoManager>());
        return Result<IPlayerConsentsPresenter>().Show();
    }
}
