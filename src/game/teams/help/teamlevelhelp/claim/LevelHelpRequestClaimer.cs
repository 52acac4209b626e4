using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Closes the player's own request on the service and settles it: when a teammate beat the level, the claim is kept on
/// the disk before it leaves, and the stars and the progress past it as the service answers, and granted at once, as
/// the view that shows them opens; when every attempt failed, the player is told so and may ask again. A claimer claims
/// at most once.
/// </summary>
/// <param name="rest">Whether the garden still rests, for a claim made at its rest; none for the player's own taps.</param>
public sealed class LevelHelpRequestClaimer(
    ILevelHelpRequestChatMessage request,
    ITeamOperations teamOperations,
    ViewControllersFactory viewControllers,
    ILevelProgressState levelProgressState,
    IRequestState requestState,
    IDialogDisplayer dialogDisplayer,
    ITeamLevelHelpEvents events,
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    UnclaimedLevelHelpReward unclaimedReward,
    RestWatch? rest = null
) : IRequestClaimer
{
    public const string InventoryCause = "levelHelpClaimed";
    private bool hasClaimed;

    public IEnumerator TryClaimRequest(EnumeratorResult<bool> result)
    {
        if (hasClaimed || !request.CanBeClaimed())
            yield break;
        var stars = configGetter.Get().RequesterStarReward;
        var helper = request.GetFirstSuccessfulAttempt()?.Profile.Name ?? "";
        // The disk keeps one claim: what an earlier one left is granted, or sent again, first.
        yield return unclaimedReward.GiveStored(claimedNext: request.Id);
        // On the disk before it leaves: a game ended, or an answer lost, while the claim is on its way sends it again
        // at the garden's rest, and the service answers this device as it did the first time.
        if (Wins())
            unclaimedReward.Send(request.Id, request.LevelIndex, stars, helper);
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        var reply = new EnumeratorResult<IClaimLevelHelpsRequestResult>();
        yield return teamOperations.ClaimLevelHelp(request.Id, reply);
        dialogDisplayer.CloseWaitMessage();
        if (reply.value is not { } answer || !answer.DidCompleteWithoutErrors())
        {
            // Not answered says nothing of whether the service closed it; only a refusal ends the claim.
            if (reply.value is { } refused && refused.IsRefusedForGood())
                unclaimedReward.LetGo(request.Id);
            yield break;
        }
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.LevelHelpClaimAnswered);
        hasClaimed = true;
        // Granted meanwhile, as by the garden's rest sending an earlier answer's claim again, it wins nothing more.
        var won = Wins();
        // The service will not answer this claim again: what it won is kept before anything can end the game.
        if (won)
            unclaimedReward.Keep(request.LevelIndex, stars, helper);
        else
            unclaimedReward.LetGo(request.Id);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpClaimed);
        requestState.SetState(RequestStateData.None);

        if (won && rest is not null)
        {
            // Claimed at the garden's rest, with input on while the claim was out: a view the player opened meanwhile
            // is not covered. The grant is made now, and its view owed until the garden rests free for it.
            for (var frame = 0; frame < PlacementSplit.SettleFrames && rest.Settling(); frame++)
                yield return null;
            if (!rest.Rests())
            {
                unclaimedReward.GrantOwingView(request.LevelIndex, stars, helper);
                events.OnLevelHelpClaimed();
                Corvane.CrashSteps.Reach(Corvane.CrashSteps.HelpGiven);
                result.value = true;
                yield break;
            }
        }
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

    private bool Wins() =>
        request.ContainsSuccessfulAttempt() && !levelProgressState.HasPassedProgress(request.LevelIndex);
}
