/*
 * Shows one message under the caller's header until it closes.
 */
namespace CorvaneModules.TeamFundamentals;

public interface IInfoMessageViewController
{
    IEnumerator ShowInfoMessage(string header, string infoMessage);
}
