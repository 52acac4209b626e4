using CorvaneModules.Localization;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Claims one booster request once its first tier is reached. The service closes the request before the present is
/// opened, so what it earned is stored before the present shows and given at the next start if it is never opened;
/// the claim itself is stored before it is sent, so that an answer lost on its way is asked for again.
/// </summary>
public sealed class BoostersRequestClaimer(
    IBoostersRequestChatMessage message,
    ITeamOperations teamOperations,
    ViewControllersFactory viewControllersFactory,
    IUnclaimedItemsReclaimer unclaimedItemsReclaimer,
    IDialogDisplayer dialogDisplayer,
    PendingBoosterClaims pendingClaims
) : IRequestClaimer
{
    public IEnumerator TryClaimRequest(EnumeratorResult<bool> result)
    {
        if (!message.HasReceivedMinimumHelps())
        {
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Not enough help"),
                L.Get(
                    "You have not yet received the minimum amount of help. You can't claim until your request reaches the lowest tier."
                )
            );
            yield break;
        }
        // On the disk before it leaves: a game ended while the answer is on its way asks again under the same id.
        var claimId = pendingClaims.Ask(message.Id);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.BoosterClaimSent);
        var claim = new EnumeratorResult<IClaimBoostersRequestResult>();
        yield return Send(claimId, claim);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.BoosterClaimAnswered);
        if (claim.value is not { } answer || !answer.DidCompleteWithoutErrors())
        {
            // Not answered says nothing of whether the service carried it out: the claim is sent again at the
            // garden's next rest, or when the player claims again. Only a refusal ends it.
            if (claim.value is { } refused && PendingBoosterClaims.IsRefusedForGood(refused))
                EndRefused(claimId);
            yield break;
        }
        var boosters = answer.GetBoostersToClaim();
        // Answered already, as the next start's claim sent again while this one was on its way: given there.
        if (!pendingClaims.Answered(claimId))
        {
            result.value = true;
            yield break;
        }
        // The service will not answer this claim again: what it gave is kept before anything can end the game, in the
        // write that takes the claim off the record.
        if (boosters.Count > 0)
            unclaimedItemsReclaimer.AddItems(boosters);
        else
            CorvanePlayerPrefs.SaveNow();
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpClaimed);
        if (boosters.Count == 0)
        {
            result.value = true;
            yield break;
        }
        yield return ShowClaimView(boosters, result);
    }

    private IEnumerator Send(string claimId, EnumeratorResult<IClaimBoostersRequestResult> claim)
    {
        // Ended by its answer or by the routine's end, such as the team screen closing while the wait is up: from then
        // on the garden's rest sends it again.
        yield return new Fiber.OnExit(() => pendingClaims.Landed(claimId));
        yield return teamOperations.ClaimBoosters(message.Id, claim, claimId);
    }

    private void EndRefused(string claimId)
    {
        if (pendingClaims.Answered(claimId))
            CorvanePlayerPrefs.SaveNow();
    }

    private IEnumerator ShowClaimView(List<ItemAmount> boosters, EnumeratorResult<bool> result)
    {
        var controller = viewControllersFactory.CreateClaimBoostersViewController(boosters);
        controller.BoostersAddedToInventory += () =>
        {
            unclaimedItemsReclaimer.RemoveItems(boosters);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpGiven);
        };
        yield return controller.ShowView(result);
    }
}
