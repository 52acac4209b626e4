/*
 * Forwards each dialog request to a controller from the factory and returns that controller's
 * routine, which the caller must step for the dialog to appear. Showing and closing the wait
 * message are plain calls that act at once.
 */
namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// The dialogs around team calls, each from a controller of its own; the wait spinner is one controller for the whole
/// run, so that every call shares it.
/// </summary>
public sealed class DialogDisplayer(IMessageViewControllersFactory messageViewControllersFactory) : IDialogDisplayer
{
    private readonly IMessageViewControllersFactory messageViewControllersFactory = messageViewControllersFactory;
    /// <summary>
    /// Kept for the displayer's lifetime, because the controller remembers the open spinner in a
    /// field. A new controller for each call could neither see that a spinner is already open nor
    /// close it.
    /// </summary>
    private readonly IWaitMessageViewController waitMessageViewController =
        messageViewControllersFactory.CreateWaitMessageViewController();

    public IEnumerator ShowConfirmationDialog(string header, string message, EnumeratorResult<bool> result) =>
        messageViewControllersFactory
            .CreateConfirmationDialogViewController()
            .ShowConfirmDialog(header, message, result);

    public IEnumerator ShowConfirmationDialog(
        string header,
        string message,
        string positiveButton,
        string negativeButton,
        EnumeratorResult<bool> result
    ) =>
        messageViewControllersFactory
            .CreateConfirmationDialogViewController()
            .ShowConfirmDialog(header, message, positiveButton, negativeButton, result);

    public IEnumerator ShowInfoMessage(string header, string message) =>
        messageViewControllersFactory.CreateInfoMessageViewController().ShowInfoMessage(header, message);

    public IEnumerator ShowErrorMessage(string error) =>
        messageViewControllersFactory.CreateErrorMessageViewController().ShowErrorMessage(error);

    /// <summary>
    /// A new controller each time matters here: it holds the two teams and the player's answer, and
    /// never resets that answer.
    /// </summary>
    public IEnumerator ShowSwitchTeamDialog(SwitchTeamInfo switchTeamInfo, EnumeratorResult<bool> result) =>
        messageViewControllersFactory.CreateSwitchTeamViewController(switchTeamInfo).ShowView(result);

    /// <summary>
    /// Needs a matching CloseWaitMessage; ShowWaitMessageUntilExit pairs the two for a routine.
    /// </summary>
    public void ShowWaitMessage() => waitMessageViewController.ShowWaitMessage();

    public void CloseWaitMessage() => waitMessageViewController.CloseWaitMessage();
}
