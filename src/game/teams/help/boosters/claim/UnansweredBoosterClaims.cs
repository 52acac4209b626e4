using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Placements;
using CorvaneModules.Teams;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// At the garden's rest, asks the service again for the booster claims whose answers never came, those of an earlier
/// start that was ended while they were on their way and those of this run whose answers were lost, each under the id
/// it was sent with, which the service answers as it answered the first time: what the service counted claimed then
/// reaches the inventory now, once, in the write that takes the claim off the record, and the player sees the
/// boosters come in, having never seen the present. A claim that still gets no answer waits for the next rest; one
/// that the service refuses is let go.
/// </summary>
public sealed class UnansweredBoosterClaims(
    PendingBoosterClaims pendingClaims,
    ITeamCloud teamCloud,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IRewardFlowFactory rewardFlowFactory
) : IPlacementRunnableNoBreak
{
    public const string PlacementId = "UnansweredBoosterClaims";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator) => AskAgain();

    public IEnumerator AskAgain()
    {
        foreach (var claim in pendingClaims.Unanswered())
        {
            Log.Info(
                UnclaimedItemsReclaimer.LogCategory,
                () => $"Asking again for the boosters of request {claim.RequestId}, whose answer never came."
            );
            var reply = new EnumeratorResult<IClaimBoostersRequestResult>();
            yield return teamCloud.ClaimBoosters(claim.RequestId, reply, claim.ClaimId);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.BoosterClaimAnswered);
            if (reply.value is not { } answer)
                continue;
            if (answer.DidCompleteWithoutErrors())
                yield return Give(claim, answer.GetBoostersToClaim());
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

    private IEnumerator Give(PendingBoosterClaim claim, List<ItemAmount> boosters)
    {
        // Answered meanwhile by the player's own claim of the same request, which gives it.
        if (!pendingClaims.Answered(claim.ClaimId))
            yield break;
        var earned = boosters.Where(booster => booster.Amount > 0).ToList();
        if (earned.Count == 0)
        {
            CorvanePlayerPrefs.SaveNow();
            yield break;
        }
        // The transaction holds the counters still until the flow has flown the boosters into them.
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(earned, UnclaimedItemsReclaimer.AnalyticsTag);
        CorvanePlayerPrefs.SaveNow();
        Log.Info(
            UnclaimedItemsReclaimer.LogCategory,
            () => $"Gave the boosters of a team claim whose answer never came: {string.Join(", ", earned)}"
        );
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpGiven);
        // Given and saved before they show: a game ended while they fly has them all the same.
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
            .Run();
    }
}
