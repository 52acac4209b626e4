/*
 * Opens the shared message box and waits until it closes. The closing result goes into a holder
 * that is never read, since one button leaves nothing to choose.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>An error under the header Error, with one OK button.</summary>
public sealed class ErrorMessageViewController(IBasicDialogViewController basicDialogViewController)
    : IErrorMessageViewController
{
    public IEnumerator ShowErrorMessage(string error)
    {
        var view = basicDialogViewController.ShowBasicDialogView(L.Get("Error"), error, L.Get("OK"));
        yield return basicDialogViewController.WaitForClosingResult(view, new());
    }
}
