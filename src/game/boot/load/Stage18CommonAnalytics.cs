using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 18: the context of every event, and purchases that arrived late.</summary>
    private void LoadCommonAnalytics()
    {
        new PuzzleCoreCommonAnalyticsSystemBuilder(
            Result<IFlowStack>(),
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            contextProvider: null // >> the analytics context provider
        ).Build();

        // >> DeferredPurchasesPlacements
    }
}
