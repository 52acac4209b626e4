/*
 * Shows one error; the routine ends once it is closed.
 */
namespace CorvaneModules.TeamFundamentals;

public interface IErrorMessageViewController
{
    IEnumerator ShowErrorMessage(string error);
}
