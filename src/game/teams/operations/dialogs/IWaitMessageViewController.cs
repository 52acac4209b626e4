/*
 * Shows and closes the wait spinner directly, without a routine.
 */
namespace CorvaneModules.TeamFundamentals;

public interface IWaitMessageViewController
{
    void ShowWaitMessage();

    void CloseWaitMessage();
}
