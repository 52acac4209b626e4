/*
 * Wires up the new chapter popup: Build creates the record of announced chapters, hands it with
 * the storyline services to a ThemedNewChaptersRunnable and registers that runnable for
 * placements. Each call registers another runnable with a record of its own.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.Placements;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using Moravel.ThemedStoryRelease.Persistence;
using Moravel.ThemedStoryRelease.Views;

namespace Moravel.ThemedStoryRelease;

/// <summary>The popup that announces a themed storyline's newly released chapter.</summary>
public sealed record ThemedStoryReleaseLimiterSystem(ThemedNewChaptersRunnable Runnable) : ISystem;

/// <summary>Builds the new chapter popup over its signed record and puts it among the map's rest runnables.</summary>
public sealed class ThemedStoryReleaseLimiterClientSystemBuilder(
    NewChaptersThemedStoryClient.INewChaptersThemedStoryClientAssetBundleModelFactory assetBundleModelFactory,
    IThemedStoryOrchestrator orchestrator,
    IStoryLocationSwitch locationSwitch,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IAvailableChapters availableChapters
) : SystemBuilder<ThemedStoryReleaseLimiterSystem>
{
    public override ThemedStoryReleaseLimiterSystem Build()
    {
        // The handler loads its data once, in its constructor, and keeps it in memory. The two
        // names identify the stored record, so changing either would lose track of the chapters
        // already announced.
        var data = new PersistentDataHandler(
            LocalStorageJSONObject.Signed<PersistentData>("ThemedStoryRelease", "PersistentData")
        );
        var runnable = new ThemedNewChaptersRunnable(
            assetBundleModelFactory,
            orchestrator,
            locationSwitch,
            data,
            availableChapters
        );
        placementRunnableRegistry.RegisterRunnable(runnable);
        return new(runnable);
    }
}
