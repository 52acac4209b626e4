using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The owner removes a member, after saying yes.</summary>
public sealed class RemoveMemberOperation(
    ITeamUser member,
    ITeamCloud teamCloud,
    IDialogDisplayer dialogDisplayer,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<bool> result)
    {
        var confirm = new EnumeratorResult<bool>();
        yield return dialogDisplayer.ShowConfirmationDialog(
            L.Get("Remove member?"),
            string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Do you want to remove {0} from your team?"),
                member.Name
            ),
            confirm
        );
        if (!confirm.value)
            yield break;
        dialogDisplayer.ShowWaitMessage();
        yield return new Fiber.OnExit(dialogDisplayer.CloseWaitMessage);
        var reply = new EnumeratorResult<ICloudRequestResult>();
        yield return RemoveMemberInCloud(reply);
        result.value = reply.value.DidCompleteWithoutErrors();
    }

    private IEnumerator RemoveMemberInCloud(EnumeratorResult<ICloudRequestResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.RemoveMemberFromTeam(member.Id ?? "", attempt),
            cloudErrorHandlerFactory.CreateTeamRemoveMemberCloudErrorHandler,
            reply
        );
}
