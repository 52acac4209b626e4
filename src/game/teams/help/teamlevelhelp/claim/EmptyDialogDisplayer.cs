/*
 * Stands in where a claim must run without dialogs: each coroutine ends on its first step and the
 * wait message calls do nothing, so the claimer takes the same steps either way.
 */
using CorvaneModules.TeamFundamentals;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>A claim outside chat shows no wait message; its views still appear.</summary>
public sealed class EmptyDialogDisplayer : IDialogDisplayer
{
    public IEnumerator ShowConfirmationDialog(string header, string message, EnumeratorResult<bool> result)
    {
        // Ends without writing the result, so the caller reads back whatever it held before.
        yield break;
    }

    public IEnumerator ShowConfirmationDialog(
        string header,
        string message,
        string positiveButton,
        string negativeButton,
        EnumeratorResult<bool> result
    )
    {
        yield break;
    }

    public IEnumerator ShowInfoMessage(string header, string message)
    {
        yield break;
    }

    public IEnumerator ShowErrorMessage(string error)
    {
        yield break;
    }

    public IEnumerator ShowSwitchTeamDialog(SwitchTeamInfo switchTeamInfo, EnumeratorResult<bool> result)
    {
        yield break;
    }

    public void ShowWaitMessage() { }

    public void CloseWaitMessage() { }
}
