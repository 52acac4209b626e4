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
    private bool showing;

    public string ID => "ClaimLevelHelpPlacement";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        // A claim of this run whose answer was lost, on a request that the row still offers, is sent again by the
        // claim below, which shows what it won.
        var asked = new EnumeratorResult<bool>();
        yield return unclaimedReward.GiveStored(claimedNext: Claimable()?.Id, asked);
        var inputSince = new EnumeratorResult<bool> { value = asked.value };
        yield return ShowOwedViews(inputWasOn: asked.value, inputSince);
        if (Claimable() is not { } request)
            yield break;
        // A claim sent again, or a claim view shown, took frames in which the player could open a view, which this
        // claim's view would cover. The request stays claimable, for the play button and the next rest.
        if (inputSince.value && rest is not null)
        {
            for (var frame = 0; frame < PlacementSplit.SettleFrames && rest.Settling(); frame++)
                yield return null;
            if (!rest.Rests())
            {
                Log.Info(
                    UnclaimedLevelHelpReward.LogCategory,
                    () => "The player opened a view before a level help's claim; it waits for the next rest"
                );
                yield break;
            }
        }
        yield return controllers.CreateRequestClaimerWithoutDialogs(request, rest).TryClaimRequest(new());
    }

    /// <summary>Whether a claim view is owed and can be shown, and none is showing.</summary>
    public bool HasViewsOwed => !showing && owedViews.Next is not null && teamAssets.AreAllAssetsDownloaded;

    /// <summary>
    /// Shows the claim views owed, one after another. The first opens where the garden was found resting, unless
    /// <paramref name="inputWasOn"/> says that frames passed since, in which the player could open a view of their own;
    /// any after it asks again: a view the player opened leaves the claim views owed for the next rest.
    /// </summary>
    /// <param name="inputSince">Set once a view was shown: input was on as it closed.</param>
    public IEnumerator ShowOwedViews(bool inputWasOn, EnumeratorResult<bool>? inputSince = null)
    {
        if (showing)
            yield break;
        showing = true;
        yield return new Fiber.OnExit(() => showing = false);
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
            inputSince?.value = true;
        }
    }

    private ILevelHelpRequestChatMessage? Claimable() =>
        teamAssets.AreAllAssetsDownloaded && resolver.HasClaimableRequest() ? cache.GetCachedRequest() : null;
}
