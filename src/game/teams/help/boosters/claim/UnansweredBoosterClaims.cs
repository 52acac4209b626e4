using CorvaneModules.Placements;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// At the garden's rest, asks the service again for the booster claims that an earlier start sent and was ended
/// before their answers came, each under the id it was sent with, which the service answers as it answered the first
/// time: what the service counted claimed then reaches the inventory now, once, in the write that takes the claim off
/// the record. A claim that still gets no answer waits for the next start; one that the service refuses is let go.
/// </summary>
public sealed class UnansweredBoosterClaims(
    PendingBoosterClaims pendingClaims,
    ITeamCloud teamCloud,
    IInventoryManager inventoryManager
) : IPlacementRunnableNoBreak
{
    public const string PlacementId = "UnansweredBoosterClaims";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator) => AskAgain();

    public IEnumerator AskAgain()
    {
        foreach (var claim in pendingClaims.FromEarlierRuns())
        {
            Log.Info(
                UnclaimedItemsReclaimer.LogCategory,
                () => $"Asking again for the boosters of request {claim.RequestId}, claimed by an earlier start."
            );
            var reply = new EnumeratorResult<IClaimBoostersRequestResult>();
            yield return teamCloud.ClaimBoosters(claim.RequestId, reply, claim.ClaimId);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.BoosterClaimAnswered);
            if (reply.value is not { } answer)
                continue;
            if (answer.DidCompleteWithoutErrors())
                Give(claim, answer.GetBoostersToClaim());
            else if (PendingBoosterClaims.IsRefusedForGood(answer) && pendingClaims.Answered(claim.ClaimId))
            {
                CorvanePlayerPrefs.SaveNow();
                Log.Warning(
                    UnclaimedItemsReclaimer.LogCategory,
                    () =>
                        $"The service refused the claim of request {claim.RequestId} sent again ({answer.ReturnCode}: {answer.ErrorInfo}); it is let go."
                );
            }
        }
    }

    private void Give(PendingBoosterClaim claim, List<ItemAmount> boosters)
    {
        // Answered meanwhile by the player's own claim of the same request, which gives it.
        if (!pendingClaims.Answered(claim.ClaimId))
            return;
        foreach (var booster in boosters)
            if (booster.Amount > 0)
                inventoryManager.Add(
                    new InventoryItem(booster.ItemId),
                    booster.Amount,
                    UnclaimedItemsReclaimer.AnalyticsTag
                );
        CorvanePlayerPrefs.SaveNow();
        if (boosters.Count == 0)
            return;
        Log.Info(
            UnclaimedItemsReclaimer.LogCategory,
            () =>
                $"Gave the boosters of a team claim whose answer an earlier start never saw: {string.Join(", ", boosters)}"
        );
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpGiven);
    }
}
