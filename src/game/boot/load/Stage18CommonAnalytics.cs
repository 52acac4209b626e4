using Code.DeferredPurchases;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Where features whose flows are a part of the game of their own register their context.</summary>
    public AnalyticsContextProvider AnalyticsContext { get; private set; } = null!;

    /// <summary>Stage 18: the context of every event, and purchases that arrived late.</summary>
    private void LoadCommonAnalytics()
    {
        AnalyticsContext = new AnalyticsContextProvider(Result<IFlowStack>(), Story.Events);
        new PuzzleCoreCommonAnalyticsSystemBuilder(
            Result<IFlowStack>(),
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            AnalyticsContext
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
