using CorvaneModules.AgeInfo;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 23: the last watchers, the store's prices and the player's consents.</summary>
    private void LoadCompletion()
    {
        // >> FirstTimeExperienceLogger

        // >> InGameBoardAnalytics

        // >> MemoryMonitorSystemBuilder

        Boot.AnnounceBootCompleted();

        // >> UpdateStoreProducts on the pool

        // The age view finds the gate here; BootLoad.Run then yields the consents presenter's Show() in place of a frame.
        boot.Repository.Register((AgeInfoManager)Result<IAgeInfoManager>());
    }
}
