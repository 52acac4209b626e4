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
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        if (friend.Level < teamUserAccount.MyTeam.RequiredLevel)
        {
            yield return dialogDisplayer.ShowErrorMessage(
                L.Get("Your friend is not at a high enough level to join your team.")
            );
            yield break;
        }
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<ICloudRequestResult>();
        yield return SendInviteInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator SendInviteInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.SendInvite(friend.Id ?? "", attempt),
            cloudErrorHandlerFactory.CreateSendInviteCloudErrorHandler,
            reply
        );
}
