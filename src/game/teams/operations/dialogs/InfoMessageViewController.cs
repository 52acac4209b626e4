/*
 * Opens the shared message box under the caller's own header, where the error dialog has a fixed
 * one. The closing result is discarded, as there is only one button.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>A message with one OK button, waited for until it closes.</summary>
public sealed class InfoMessageViewController(IBasicDialogViewController basicDialogViewController)
    : IInfoMessageViewController
{
    public IEnumerator ShowInfoMessage(string header, string infoMessage)
    {
        var view = basicDialogViewController.ShowBasicDialogView(header, infoMessage, L.Get("OK"));
        yield return basicDialogViewController.WaitForClosingResult(view, new());
    }
}
