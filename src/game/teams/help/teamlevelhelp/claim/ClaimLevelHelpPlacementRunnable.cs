using CorvaneModules.Placements;
using CorvaneModules.Teams;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The claim of a settled level help request at the garden's rest.</summary>
public interface IClaimLevelHelpPlacementRunnable : IPlacementRunnableCanBreak;

/// <summary>
/// At the garden's rest, grants a won help that the service closed and the game never granted, sends again a claim
/// whose answer never came, and claims a request that teammates have settled, with its view but no wait message.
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
        // A claim of this run whose answer was lost, on a request that the row still offers, is sent again by the
        // claim below, which shows what it won.
        yield return unclaimedReward.GiveStored(claimedNext: Claimable()?.Id);
        if (Claimable() is not { } request)
            yield break;
        yield return controllers.CreateRequestClaimerWithoutDialogs(request).TryClaimRequest(new());
    }

    private ILevelHelpRequestChatMessage? Claimable() =>
        teamAssets.AreAllAssetsDownloaded && resolver.HasClaimableRequest() ? cache.GetCachedRequest() : null;
}
