using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Closes the player's own request on the service and settles it: when a teammate beat the level, the stars and the
/// progress past it are kept on the disk as the service answers and granted at once, as the view that shows them
/// opens; when every attempt failed, the player is told so and may ask again. A claimer claims at most once.
/// </summary>
public sealed class LevelHelpRequestClaimer(
    ILevelHelpRequestChatMessage request,
    ITeamOperations teamOperations,
    ViewControllersFactory viewControllers,
    ILevelProgressState levelProgressState,
    IRequestState requestState,
    IDialogDisplayer dialogDisplayer,
    ITeamLevelHelpEvents events,
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    UnclaimedLevelHelpReward unclaimedReward
) : IRequestClaimer
{
    public const string InventoryCause = "levelHelpClaimed";
    private bool hasClaimed;

    public IEnumerator TryClaimRequest(EnumeratorResult<bool> result)
    {
        if (hasClaimed || !request.CanBeClaimed())
            yield break;
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        var reply = new EnumeratorResult<IClaimLevelHelpsRequestResult>();
        yield return teamOperations.ClaimLevelHelp(request.Id, reply);
        dialogDisplayer.CloseWaitMessage();
        if (reply.value?.DidCompleteWithoutErrors() != true)
            yield break;
        hasClaimed = true;
        var won = request.ContainsSuccessfulAttempt() && !levelProgressState.HasPassedProgress(request.LevelIndex);
        var stars = configGetter.Get().RequesterStarReward;
        // The service will not answer this claim again: what it won is kept before anything can end the game.
        if (won)
            unclaimedReward.Keep(request.LevelIndex, stars);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpClaimed);
        requestState.SetState(RequestStateData.None);

        if (won)
        {
            var view = viewControllers.CreateClaimLevelHelpsViewController(request, stars);
            yield return view.ShowView(() =>
            {
                unclaimedReward.Grant(request.LevelIndex, stars);
                events.OnLevelHelpClaimed();
                Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpGiven);
            });
        }
        else if (!request.ContainsSuccessfulAttempt())
            yield return viewControllers.CreateAllAttemptsFailedViewController().ShowView();
        result.value = true;
    }
}
