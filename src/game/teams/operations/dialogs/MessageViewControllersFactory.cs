/*
 * Wraps the shared view controllers in small controllers, one for each call. The question, info
 * and error dialogs all go through the same basic dialog controller, while the switch dialog has a
 * view and banners of its own.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class MessageViewControllersFactory(
    IViewProvider viewProvider,
    IBannerRepository teamBanners,
    IBasicDialogViewController basicDialogViewController,
    ISpinnerViewController spinnerViewController
) : IMessageViewControllersFactory
{
    public IConfirmationDialogViewController CreateConfirmationDialogViewController() =>
        new ConfirmationDialogViewController(basicDialogViewController);

    public IInfoMessageViewController CreateInfoMessageViewController() =>
        new InfoMessageViewController(basicDialogViewController);

    public IErrorMessageViewController CreateErrorMessageViewController() =>
        new ErrorMessageViewController(basicDialogViewController);

    /// <summary>
    /// Each controller made here tracks only the spinner it opened itself, so callers that want to
    /// share one must share the controller.
    /// </summary>
    public IWaitMessageViewController CreateWaitMessageViewController() =>
        new WaitMessageViewController(spinnerViewController);

    public ISwitchTeamViewController CreateSwitchTeamViewController(SwitchTeamInfo switchTeamInfo) =>
        new SwitchTeamViewController(viewProvider, teamBanners, switchTeamInfo);
}
