namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 18: the context of every event, and purchases that arrived late.</summary>
    private void LoadCommonAnalytics()
    {
        // >> PuzzleCoreCommonAnalyticsSystemBuilder

        // >> DeferredPurchasesPlacements
    }
}
