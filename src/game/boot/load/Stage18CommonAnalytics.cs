using Code.DeferredPurchases;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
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

        Result<IPlacementRunnableRegistry>()
            .RegisterRunnable(
                new DeferredPurchasesPlacements(
                    Result<IPersistedCompletedDeferredPurchases>(),
                    Result<IInventoryManager>()
                )
            );
    }
}
