/*
 * Shows a dialog for a failed request and waits until it is closed; a null or empty error ends the
 * enumerator without a dialog, as the Cancelled marker does.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.Social;

/// <summary>Tells the player why a request to friends did not go out; a cancel by the player says nothing.</summary>
public sealed class FacebookErrorHandling(IBasicDialogViewController dialogs)
{
    public const string Cancelled = "cancelled";

    public IEnumerator HandleError(string? error)
    {
        if (string.IsNullOrEmpty(error) || error == Cancelled)
            yield break;
        // Only an error naming FacebookDialogException is replaced by a localised text, the
        // offline one if it also holds ERR_INTERNET_DISCONNECTED; others are shown as they came.
        var message =
            !error.Contains("FacebookDialogException", StringComparison.Ordinal) ? error
            : error.Contains("ERR_INTERNET_DISCONNECTED", StringComparison.Ordinal)
                ? L.Get("The Internet connection appears to be offline.")
            : L.Get("It was not possible to complete the request at this time, please try again later");
        var dialog = dialogs.ShowBasicDialogView(L.Get("Could not send at this time."), message, L.Get("Ok"), null);
        yield return dialogs.WaitForClosingResult(dialog, new());
    }
}
