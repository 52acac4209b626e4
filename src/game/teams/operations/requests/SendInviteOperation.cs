/*
 * Sends a team invite to one friend, with a level check in front of the cloud call. BeforeTheCall
 * does the check, CallCloud sends the invite and NewErrorHandler supplies the handler for its
 * failures.
 */
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Invites a friend to the own team, once the friend is at the team's required level.</summary>
public sealed class SendInviteOperation(
    ITeamUser friend,
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : TeamCloudOperation<ICloudRequestResult>(dialogDisplayer)
{
    private readonly IDialogDisplayer dialogDisplayer = dialogDisplayer;

    /// <summary>
    /// A friend below the required level gets only the message, and goOn is left unset on that
    /// path. A friend exactly at the level passes on to the base step.
    /// </summary>
    protected override IEnumerator BeforeTheCall(EnumeratorResult<bool> goOn) =>
        friend.Level < teamUserAccount.MyTeam.RequiredLevel
            ? dialogDisplayer.ShowErrorMessage(L.Get("Your friend is not at a high enough level to join your team."))
            : base.BeforeTheCall(goOn);

    protected override IEnumerator CallCloud(EnumeratorResult<ICloudRequestResult> reply) => SendInviteInCloud(reply);

    private IEnumerator SendInviteInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        teamCloud.SendInvite(friend.Id ?? "", reply);

    protected override ICloudErrorHandler NewErrorHandler() =>
        cloudErrorHandlerFactory.CreateSendInviteCloudErrorHandler();
}
