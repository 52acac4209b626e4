/*
 * Fills in the steps that TeamCloudOperation leaves open for accepting an invite: the question
 * before the call, the cloud call, the follow-up and the error handler. The switch is confirmed
 * before anything is sent, and the outcome is taken from the reply, not from whether the team
 * looked closed beforehand.
 */
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Accepts an invite: a member is asked to switch first, and the service itself leaves the old team. An invite from a
/// closed team may only become a request to its owner, which the player is told.
/// </summary>
public sealed class AcceptInviteOperation(
    string inviteId,
    TeamData teamData,
    ITeamUserAccount teamUserAccount,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<IAcceptInviteResult>(dialogDisplayer)
{
    /// <summary>
    /// Inside the methods this name means the field, so the constructor parameter serves only the
    /// base call and this initialiser and is not captured a second time.
    /// </summary>
    private readonly IDialogDisplayer dialogDisplayer = dialogDisplayer;

    /// <summary>
    /// A member's answer to the switch dialog lands in goOn; a player without a team has nothing to
    /// give up and gets the base step.
    /// </summary>
    protected override IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn) =>
        teamUserAccount.IsTeamMember ? ShowAskToSwitchConfirmationDialog(goOn) : base.BeforeTheCall(goOn);

    protected override IEnumerator AfterSuccess(IAcceptInviteResult accepted)
    {
        // Success alone is not joining. With DidJoin false the player is still waiting for the
        // owner, so the joined event must not be raised.
        if (accepted.DidJoin)
            teamEvents.OnPlayerJoinedTeam();
        else
            yield return dialogDisplayer.ShowInfoMessage(
                L.Get("Request sent"),
                L.Get("The owner of the team has been notified that you want to join. Please wait for their response.")
            );
    }

    private IEnumerator ShowAskToSwitchConfirmationDialog(EnumeratorResult<bool> result) =>
        dialogDisplayer.ShowSwitchTeamDialog(
            new SwitchTeamInfo
            {
                CurrentTeamName = teamUserAccount.MyTeam.Name ?? "",
                CurrentTeamBanner = teamUserAccount.MyTeam.Banner ?? "",
                NewTeamName = teamData.Name ?? "",
                NewTeamBanner = teamData.Banner ?? "",
            },
            result
        );

    protected override IEnumerator CallCloud(EnumeratorResult<IAcceptInviteResult> reply) => AcceptInviteInCloud(reply);

    private IEnumerator AcceptInviteInCloud(EnumeratorResult<IAcceptInviteResult> reply) =>
        teamCloud.AcceptInvite(inviteId, teamData, reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateAcceptInviteCloudErrorHandler();
}
