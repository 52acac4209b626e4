/*
 * Opens the shared message box with two buttons, waits for it to close and turns its closing
 * result into a yes or no. The short overload only adds the localized Yes and No labels.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>A question on the shared message box; yes is its first button, whatever the buttons say.</summary>
public sealed class ConfirmationDialogViewController(IBasicDialogViewController basicDialogViewController)
    : IConfirmationDialogViewController
{
    public IEnumerator ShowConfirmDialog(string title, string message, EnumeratorResult<bool> result) =>
        ShowConfirmDialog(title, message, L.Get("Yes"), L.Get("No"), result);

    public IEnumerator ShowConfirmDialog(
        string title,
        string message,
        string positiveButton,
        string negativeButton,
        EnumeratorResult<bool> result
    )
    {
        var view = basicDialogViewController.ShowBasicDialogView(title, message, positiveButton, negativeButton);
        var closing = new EnumeratorResult<object>();
        yield return basicDialogViewController.WaitForClosingResult(view, closing);
        // Only the integer 0 is a yes; null or any other closing result gives false.
        result.value = closing.value is 0;
    }
}
