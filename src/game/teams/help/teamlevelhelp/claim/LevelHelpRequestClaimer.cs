using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Closes the player's own request on the service and settles it: when a teammate beat the level, the stars and the
/// progress past it are granted at once, before the view that shows them; when every attempt failed, the player is
/// told so and may ask again. A claimer claims at most once.
/// </summary>
public sealed class LevelHelpRequestClaimer(
    ILevelHelpRequestChatMessage request,
    ITeamOperations teamOperations,
    ViewControllersFactory viewControllers,
    ILevelProgressState levelProgressState,
    IRequestState requestState,
    IDialogDisplayer dialogDisplayer,
    ITeamLevelHelpEvents events,
    IInventoryManager inventoryManager,
    IConfigGetter<TeamLevelHelpsConfig> configGetter
) : IRequestClaimer
{
    public const string InventoryCause = "levelHelpClaimed";
    private bool hasClaimed;

    public IEnumerator TryClaimRequest(EnumeratorResult<bool> result)
    {
        if (hasClaimed || !request.CanBeClaimed())
            yield break;
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<IClaimLevelHelpsRequestResult>();
        yield return teamOperations.ClaimLevelHelp(request.Id, reply);
        dialogDisplayer.CloseWaitMessage();
        if (reply.value?.DidCompleteWithoutErrors() != true)
            yield break;
        hasClaimed = true;
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpClaimed);
        requestState.SetState(RequestStateData.None);

        if (request.ContainsSuccessfulAttempt())
        {
            if (!levelProgressState.HasPassedProgress(request.LevelIndex))
            {
                var stars = configGetter.Get().RequesterStarReward;
                var view = viewControllers.CreateClaimLevelHelpsViewController(request, stars);
                yield return view.ShowView(() =>
                {
                    inventoryManager.Add(InventoryItem.Star, stars, InventoryCause);
                    levelProgressState.SetProgress(request.LevelIndex + 1);
                    events.OnLevelHelpClaimed();
                    Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpGiven);
                });
            }
        }
        else
            yield return viewControllers.CreateAllAttemptsFailedViewController().ShowView();
        result.value = true;
    }
}
