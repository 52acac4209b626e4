using CorvaneModules.Placements;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The claim of a settled level help request at the garden's rest.</summary>
public interface IClaimLevelHelpPlacementRunnable : IPlacementRunnableCanBreak;

/// <summary>
/// At the garden's rest, grants a won help that an earlier run claimed and never granted, and claims a request that
/// teammates have settled, with its view but no wait message.
/// </summary>
public sealed class ClaimLevelHelpPlacementRunnable(
    IMyLevelHelpRequestCache cache,
    ControllersFactory controllers,
    IAssetsDownloader teamAssets,
    RequestStateResolver resolver,
    UnclaimedLevelHelpReward unclaimedReward
) : IClaimLevelHelpPlacementRunnable
{
    public string ID => "ClaimLevelHelpPlacement";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        // A won help that an earlier run claimed at the service and was ended before granting.
        unclaimedReward.GiveStored();
        if (
            !teamAssets.AreAllAssetsDownloaded
            || !resolver.HasClaimableRequest()
            || cache.GetCachedRequest() is not { } request
        )
            yield break;
        yield return controllers.CreateRequestClaimerWithoutDialogs(request).TryClaimRequest(new());
    }
}
