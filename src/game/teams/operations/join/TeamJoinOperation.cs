using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Joins the picked team: at once when the player has none, after a switch that leaves the current one when the player
/// agrees, or by asking a closed team's owner. A switch is not undone when the join then fails.
/// </summary>
public sealed class TeamJoinOperation(
    ITeam teamToJoin,
    ITeamUserAccount teamUserAccount,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    IValidation teamJoinValidation,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        if (!teamJoinValidation.IsValid())
        {
            yield return teamJoinValidation.ShowInvalidReason();
            yield break;
        }
        var isSwitching = false;
        if (teamUserAccount.IsTeamMember)
        {
            var confirm = new EnumeratorResult<bool>();
            yield return ShowAskToSwitchConfirmationDialog(confirm);
            isSwitching = confirm.value;
            if (!isSwitching)
                yield break;
        }
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        if (isSwitching)
        {
            var left = new EnumeratorResult<bool>();
            yield return LeaveCurrentTeam(left);
            if (!left.value)
                yield break;
        }
        if (teamToJoin.IsClosed)
            yield return AskToJoinTeam();
        else
            yield return JoinTeam(result);
    }

    private IEnumerator ShowAskToSwitchConfirmationDialog(EnumeratorResult<bool> result)
    {
        var info = new SwitchTeamInfo
        {
            CurrentTeamName = teamUserAccount.MyTeam.Name ?? "",
            CurrentTeamBanner = teamUserAccount.MyTeam.Banner ?? "",
            NewTeamName = teamToJoin.Name ?? "",
            NewTeamBanner = teamToJoin.Banner ?? "",
        };
        yield return dialogDisplayer.ShowSwitchTeamDialog(info, result);
    }

    private IEnumerator LeaveCurrentTeam(EnumeratorResult<bool> result) =>
        new TeamLeaveOperation(teamCloud, teamEvents, cloudErrorHandlerFactory).Execute(result);

    /// <summary>Whether the request went out or not, the caller's result stays false: the player is no member yet.</summary>
    private IEnumerator AskToJoinTeam() =>
        new AskToJoinTeamOperation(teamToJoin, teamCloud, dialogDisplayer, cloudErrorHandlerFactory).Execute(
            new EnumeratorResult<bool>()
        );

    private IEnumerator JoinTeam(EnumeratorResult<bool> result)
    {
        var cloudResult = new EnumeratorResult<ICloudRequestResult>();
        yield return JoinInCloud(cloudResult);
        result.value = cloudResult.value.DidCompleteWithoutErrors();
        if (result.value)
            teamEvents.OnPlayerJoinedTeam();
    }

    private IEnumerator JoinInCloud(EnumeratorResult<ICloudRequestResult> cloudResult) =>
        CloudRetry.Run(
            attempt => teamCloud.JoinTeam(teamToJoin, attempt),
            cloudErrorHandlerFactory.CreateTeamJoinCloudErrorHandler,
            cloudResult
        );
}
