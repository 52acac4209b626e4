using CorvaneModules.Foundation;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.ThemedTokensLimiter.Controllers;

namespace Moravel.ThemedTokensLimiter;

/// <summary>The popup that tells a player who holds every themed star needed to spend them.</summary>
public sealed record ThemedTokensLimiterSystem(IThemedTokensLimiterRunnable Runnable) : ISystem;

/// <summary>Builds the tokens limiter and puts it among the map's rest runnables.</summary>
public sealed class ThemedTokensLimiterSystemBuilder(
    IThemedStarAwardPrerequisites starAwardPrerequisites,
    ThemedStoryClient.IThemedStoryClientAssetBundleModelFactory assetBundleModelFactory,
    IThemedStoryOrchestrator orchestrator,
    IStoryLocationSwitch locationSwitch,
    Action openTaskList,
    IFlowStack flowStack,
    IAvailableChapters availableChapters,
    IPlacementRunnableRegistry placementRunnableRegistry
) : SystemBuilder<ThemedTokensLimiterSystem>
{
    public override ThemedTokensLimiterSystem Build()
    {
        var runnable = new ThemedTokensLimiterRunnable(
            starAwardPrerequisites,
            assetBundleModelFactory,
            orchestrator,
            locationSwitch,
            openTaskList,
            flowStack,
            availableChapters
        );
        placementRunnableRegistry.RegisterRunnable(runnable);
        return new(runnable);
    }
}
