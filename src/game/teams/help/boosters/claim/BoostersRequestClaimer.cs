using CorvaneModules.Localization;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Claims one booster request once its first tier is reached. The service closes the request before the present is
/// opened, so what it earned is stored before the present shows and given at the next start if it is never opened.
/// </summary>
public sealed class BoostersRequestClaimer(
    IBoostersRequestChatMessage message,
    ITeamOperations teamOperations,
    ViewControllersFactory viewControllersFactory,
    IUnclaimedItemsReclaimer unclaimedItemsReclaimer,
    IDialogDisplayer dialogDisplayer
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
        var claim = new EnumeratorResult<IClaimBoostersRequestResult>();
        yield return teamOperations.ClaimBoosters(message.Id, claim);
        if (claim.value is not { } answer || !answer.DidCompleteWithoutErrors())
            yield break;
        var boosters = answer.GetBoostersToClaim();
        // The service will not answer this claim again: what it gave is kept before anything can end the game.
        if (boosters.Count > 0)
            unclaimedItemsReclaimer.AddItems(boosters);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpClaimed);
        if (boosters.Count == 0)
        {
            result.value = true;
            yield break;
        }
        yield return ShowClaimView(boosters, result);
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
