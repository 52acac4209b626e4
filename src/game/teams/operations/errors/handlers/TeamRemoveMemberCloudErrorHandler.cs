using CorvaneModules.CorvaneCloud;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The message of a failed call of its kind: the one whose service text or code matches, else its default.</summary>
public sealed class TeamRemoveMemberCloudErrorHandler(IDialogDisplayer dialogDisplayer, ITeamEvents teamEvents)
    : CloudErrorHandlerWithRetryDialog(dialogDisplayer, teamEvents)
{
    private readonly IDialogDisplayer dialogDisplayer = dialogDisplayer;

    protected override IEnumerator ShowErrorDialog(ReturnCode returnCode, string errorInfo) =>
        dialogDisplayer.ShowErrorMessage(L.Get(TeamErrorMessages.RemoveMember.TextFor(returnCode, errorInfo)));
}
