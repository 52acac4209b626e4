using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The shared message box and spinner, with the texts that the team calls need.</summary>
public sealed class DialogDisplayer(IBasicDialogViewController dialogs, ISpinnerViewController spinners)
    : IDialogDisplayer
{
    private IUIView? spinner;

    public IEnumerator ShowConfirmationDialog(string header, string message, EnumeratorResult<bool> result) =>
        ShowConfirmationDialog(header, message, L.Get("Yes"), L.Get("No"), result);

    public IEnumerator ShowConfirmationDialog(
        string header,
        string message,
        string positiveButton,
        string negativeButton,
        EnumeratorResult<bool> result
    )
    {
        var view = dialogs.ShowBasicDialogView(header, message, positiveButton, negativeButton);
        var closing = new EnumeratorResult<object>();
        yield return dialogs.WaitForClosingResult(view, closing);
        result.value = closing.value is 0;
    }

    public IEnumerator ShowInfoMessage(string header, string message)
    {
        var view = dialogs.ShowBasicDialogView(header, message, L.Get("OK"));
        yield return dialogs.WaitForClosingResult(view, new());
    }

    public IEnumerator ShowErrorMessage(string error) => ShowInfoMessage(L.Get("Error"), error);

    public bool IsWaitMessageOpen() => spinner is { ClosingResult: null } && spinner.SceneObject.IsAlive();

    public void ShowWaitMessage()
    {
        if (!IsWaitMessageOpen())
            spinner = spinners.ShowSpinnerView(L.Get("Please wait"));
    }

    public void CloseWaitMessage()
    {
        if (IsWaitMessageOpen())
            spinners.CloseSpinnerView(spinner!);
    }
}
