using CorvaneModules.Placements;
using CorvaneModules.Teams;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The claim of a settled level help request at the garden's rest.</summary>
public interface IClaimLevelHelpPlacementRunnable : IPlacementRunnableCanBreak;

/// <summary>
/// At the garden's rest, grants a won help that the service closed and the game never granted, sends again a claim
/// whose answer never came, shows the claim view of every help granted away from its own claim, and claims a request
/// that teammates have settled, with its view but no wait message.
/// </summary>
/// <param name="rest">
/// Whether the garden still rests, asked before a claim view that follows frames in which the player could open a view
/// of their own, as while a claim was sent again; none in tests.
/// </param>
public sealed class ClaimLevelHelpPlacementRunnable(
    IMyLevelHelpRequestCache cache,
    ControllersFactory controllers,
    IAssetsDownloader teamAssets,
    RequestStateResolver resolver,
    UnclaimedLevelHelpReward unclaimedReward,
    OwedLevelHelpClaimViews owedViews,
    ViewControllersFactory viewControllers,
    RestWatch? rest = null
) : IClaimLevelHelpPlacementRunnable
{
    public string ID => "ClaimLevelHelpPlacement";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        // A claim of this run whose answer was lost, on a request that the row still offers, is sent again by the
        // claim below, which shows what it won.
        var asked = new EnumeratorResult<bool>();
        yield return unclaimedReward.GiveStored(claimedNext: Claimable()?.Id, asked);
        // The first view opens where the rest found the garden resting; one after frames of input asks again.
        var inputWasOn = asked.value;
        while (owedViews.Next is { } owed && teamAssets.AreAllAssetsDownloaded)
        {
            if (inputWasOn && rest is not null)
            {
                for (var frame = 0; frame < PlacementSplit.SettleFrames && rest.Settling(); frame++)
                    yield return null;
                if (!rest.Rests())
                {
                    Log.Info(
                        UnclaimedLevelHelpReward.LogCategory,
                        () =>
                            "The player opened a view before a level help's claim view; it stays owed for the next rest"
                    );
                    yield break;
                }
            }
            yield return viewControllers.CreateClaimLevelHelpsViewController(owed.Helper, owed.Stars).ShowView(null);
            owedViews.Shown(owed);
            inputWasOn = true;
        }
        if (Claimable() is not { } request)
            yield break;
        yield return controllers.CreateRequestClaimerWithoutDialogs(request).TryClaimRequest(new());
    }

    private ILevelHelpRequestChatMessage? Claimable() =>
        teamAssets.AreAllAssetsDownloaded && resolver.HasClaimableRequest() ? cache.GetCachedRequest() : null;
}
