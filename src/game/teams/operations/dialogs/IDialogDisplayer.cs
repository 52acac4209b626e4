namespace CorvaneModules.TeamFundamentals;

/// <summary>The dialogs around team calls; each routine ends when the player has closed its dialog.</summary>
public interface IDialogDisplayer
{
    IEnumerator ShowConfirmationDialog(string header, string message, EnumeratorResult<bool> result);

    IEnumerator ShowConfirmationDialog(
        string header,
        string message,
        string positiveButton,
        string negativeButton,
        EnumeratorResult<bool> result
    );

    IEnumerator ShowInfoMessage(string header, string message);

    IEnumerator ShowErrorMessage(string error);

    /// <summary>True when the player chose to switch; a view closed any other way counts as no.</summary>
    IEnumerator ShowSwitchTeamDialog(SwitchTeamInfo switchTeamInfo, EnumeratorResult<bool> result);

    /// <summary>One spinner for every call at once: a second show is ignored, and the first close closes it.</summary>
    void ShowWaitMessage();

    void CloseWaitMessage();
}
