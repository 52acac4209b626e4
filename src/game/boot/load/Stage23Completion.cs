using CorvaneModules.AgeInfo;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.MemoryMonitoring;
using Moravel.Analytics;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 23: the last watchers, the store's prices and the player's consents.</summary>
    private void LoadCompletion()
    {
        new FirstTimeExperienceLogger(
            Result<IAgeInfoManager>(),
            Story.TaskRunEvents,
            Story.Events,
            bootPresentationFlow,
            LocationHub.BrowseTasksFactory
        ).Setup();

        _ = new InGameBoardAnalytics(Result<IAnalytics>(), playFlowEvents, levelNumbers);

        new MemoryMonitorSystemBuilder(Result<IAnalytics>()).Build();

        Boot.AnnounceBootCompleted();

        // The store asks for its prices as soon as its builder has made it, so nothing is started here.

        // The age view finds the gate here; BootLoad.Run then yields the consents presenter's Show() in place of a frame.
        boot.Repository.Register((AgeInfoManager)Result<IAgeInfoManager>());
    }
}
