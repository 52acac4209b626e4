using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Nothing for a success; for a call that never reached the service, the offer to try again, whose refusal closes the
/// team views; anything else is the subclass's message, which this class leaves out.
/// </summary>
public class CloudErrorHandlerWithRetryDialog(IDialogDisplayer dialogDisplayer, ITeamEvents teamEvents)
    : ICloudErrorHandler
{
    private bool didAskForRetry;

    protected IDialogDisplayer Dialogs => dialogDisplayer;

    public virtual bool DidAskForRetry() => didAskForRetry;

    public virtual IEnumerator HandleError(ReturnCode returnCode, string errorInfo)
    {
        if (returnCode >= ReturnCode.NoError)
            yield break;
        if (returnCode == ReturnCode.ClientConnectionError)
        {
            var retry = new EnumeratorResult<bool>();
            yield return ShowRetryDialog(retry);
            didAskForRetry = retry.value;
            if (!retry.value)
                teamEvents.OnConnectionLost();
            yield break;
        }
        yield return ShowErrorDialog(returnCode, errorInfo);
    }

    protected virtual IEnumerator ShowErrorDialog(ReturnCode returnCode, string errorInfo)
    {
        yield break;
    }

    protected IEnumerator ShowRetryDialog(EnumeratorResult<bool> result) =>
        dialogDisplayer.ShowConfirmationDialog(
            Localization.L.Get("Error"),
            Localization.L.Get(
                "You need to be connected to the internet to use this feature. Please check your connection and try again."
            ),
            Localization.L.Get("Retry"),
            Localization.L.Get("Cancel"),
            result
        );
}
