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

        // >> the consents presenter's Show() (BootLoad.Run yields it in place of a frame)
    }
}
