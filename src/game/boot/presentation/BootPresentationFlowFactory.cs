/*
 * Builds the boot flow from the shared services and attaches the analytics handlers before
 * returning it, so no skip or tap can come before they listen. The flow passes itself along with
 * the seconds watched, which lets one pair of handlers serve any number of flows.
 */
using BootPresentation.Assets;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace BootPresentation;

/// <summary>Makes the first screen, and tells analytics how much of the intro a player watched before skipping or tapping.</summary>
public sealed class BootPresentationFlowFactory(
    IUIController uiController,
    IFullScreenManager fullScreenManager,
    IAssetsModel assets,
    IAnalytics analytics,
    IFlowStack flowStack,
    IViewBackButtonListener viewBackButtonListener
) : IBootPresentationFlowFactory
{
    public IBootPresentationFlow CreateFlow<T>(Action whenDone, T? introView)
        where T : UIView, IBootPresentationIntroView
    {
        // A null introView is passed on as it is: the flow then shows the title, and neither
        // handler fires, since only an intro view's events are forwarded.
        var flow = new BootPresentationFlow<T>(
            uiController,
            fullScreenManager,
            assets,
            flowStack,
            viewBackButtonListener,
            introView,
            whenDone
        );
        flow.SkipClicked += OnSkipClicked;
        flow.ScreenTapped += OnScreenTapped;
        return flow;
    }

    /// <summary>Only the first skip of a flow counts.</summary>
    private void OnSkipClicked(IBootPresentationFlow flow, double secondsWatched)
    {
        // Unsubscribing from the sender makes the limit per flow without a flag here. Taps stay
        // subscribed, so three taps log three events.
        flow.SkipClicked -= OnSkipClicked;
        analytics.LogEvent(new IntroSkippedEvent(secondsWatched));
    }

    private void OnScreenTapped(IBootPresentationFlow flow, double secondsWatched) =>
        analytics.LogEvent(new IntroTappedEvent(secondsWatched));
}
