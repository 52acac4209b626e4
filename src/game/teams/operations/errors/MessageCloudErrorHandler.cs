using CorvaneModules.CorvaneCloud;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// A handler that shows one of its messages for a failure: the one whose service text or return code matches exactly,
/// else its default.
/// </summary>
public sealed class MessageCloudErrorHandler(
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents,
    TeamErrorMessages messages
) : CloudErrorHandlerWithRetryDialog(dialogDisplayer, teamEvents)
{
    public TeamErrorMessages Messages => messages;

    protected override IEnumerator ShowErrorDialog(ReturnCode returnCode, string errorInfo) =>
        Dialogs.ShowErrorMessage(L.Get(messages.TextFor(returnCode, errorInfo)));
}
