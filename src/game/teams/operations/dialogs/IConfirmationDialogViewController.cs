/*
 * Asks a yes-or-no question; the result is written only after the dialog has closed.
 */
namespace CorvaneModules.TeamFundamentals;

public interface IConfirmationDialogViewController
{
    IEnumerator ShowConfirmDialog(string title, string message, EnumeratorResult<bool> result);

    IEnumerator ShowConfirmDialog(
        string title,
        string message,
        string positiveButton,
        string negativeButton,
        EnumeratorResult<bool> result
    );
}
