/*
 * Delays a switch to downloaded level bundles until no play flow is running. Play flow events keep
 * a count of running flows, and a finished download of a managed bundle sets updatePending. Both
 * the end of a flow and a download lead to UpdateIfIdle, which performs the switch once the count
 * is zero.
 */
using CorvaneModules.ExternalAssets;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Switches to newly downloaded levels, but never under a play flow: a retry still needs the level it began with.</summary>
public sealed class ManagedLevelBundles
{
    private readonly ILevelDatabaseCollection levelDatabaseCollection;
    private readonly IReadOnlyCollection<string> managedBundleIds;
    private int runningPlayFlows;
    private bool updatePending;

    public ManagedLevelBundles(
        ILevelDatabaseCollection levelDatabaseCollection,
        IPlayFlowEvents playFlowEvents,
        INormalAssetBundles normalAssetBundles,
        IReadOnlyCollection<string> managedBundleIds
    )
    {
        this.levelDatabaseCollection = levelDatabaseCollection;
        this.managedBundleIds = managedBundleIds;
        playFlowEvents.PlayFlowCreated += OnPlayFlowCreated;
        foreach (var bundleId in managedBundleIds)
            normalAssetBundles.RegisterForAutomaticDownload(bundleId, OnManagedAssetBundleDownloaded);
    }

    private void OnPlayFlowCreated(ICorePlayFlow corePlayFlow)
    {
        runningPlayFlows++;
        corePlayFlow.PlayFlowEnded += OnPlayFlowEnded;
    }

    private void OnPlayFlowEnded()
    {
        runningPlayFlows--;
        UpdateIfIdle();
    }

    private void OnManagedAssetBundleDownloaded(string bundleId)
    {
        // Keeps an earlier pending update when this bundle is not a managed one.
        updatePending |= managedBundleIds.Contains(bundleId);
        UpdateIfIdle();
    }

    private void UpdateIfIdle()
    {
        if (!updatePending || runningPlayFlows > 0)
            return;
        // Cleared first, so several downloads during one flow cause a single update when it ends.
        updatePending = false;
        levelDatabaseCollection.UpdateLevelDatabasesIfAvailable();
    }
}
