/*
 * Lets DialogDisplayer obtain its controllers without knowing the banners, views or spinner behind
 * them.
 */
namespace CorvaneModules.TeamFundamentals;

/// <summary>A new controller for each dialog shown.</summary>
public interface IMessageViewControllersFactory
{
    IConfirmationDialogViewController CreateConfirmationDialogViewController();
    IInfoMessageViewController CreateInfoMessageViewController();
    IErrorMessageViewController CreateErrorMessageViewController();
    /// <summary>
    /// DialogDisplayer calls this once and keeps the controller.
    /// </summary>
    IWaitMessageViewController CreateWaitMessageViewController();
    ISwitchTeamViewController CreateSwitchTeamViewController(SwitchTeamInfo switchTeamInfo);
}
