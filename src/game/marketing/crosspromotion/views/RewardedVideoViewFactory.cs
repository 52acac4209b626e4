/*
 * Gathers the views that one rewarded video showing needs behind a single interface. The video
 * view and its overlay are only created, through the general view factory, and the caller still
 * has to present them, while the two Show methods open their views at once through shared
 * controllers.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.Localization;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Views;

/// <summary>The views of a rewarded video's showing.</summary>
public interface IRewardedVideoViewFactory
{
    IRewardedVideoView CreateRewardedVideoView();

    ICrossPromotionVideoOverlayView CreateRewardedVideoOverlayView();

    IUIView ShowSpinnerView();

    /// <summary>"Ok" closes it with 0, "Watch again" with 1.</summary>
    IUIView ShowVideoAbortedDialogView();
}

/// <inheritdoc cref="IRewardedVideoViewFactory"/>
public sealed class RewardedVideoViewFactory(
    IViewFactory viewFactory,
    ISpinnerViewController spinnerViewController,
    IBasicDialogViewController dialogViewController
) : IRewardedVideoViewFactory
{
    public IRewardedVideoView CreateRewardedVideoView() => viewFactory.CreateCrossPromotionVideoView();

    public ICrossPromotionVideoOverlayView CreateRewardedVideoOverlayView() =>
        viewFactory.CreateCrossPromotionVideoOverlayView();

    /// <summary>
    /// AdClickedHandler passes this method on as a delegate, so the spinner opens only when the
    /// ad's opening code calls it.
    /// </summary>
    public IUIView ShowSpinnerView() => CrossPromotionAdShowing.ShowSpinner(spinnerViewController);

    /// <summary>
    /// The order of the button texts matters, since the closing result tells them apart.
    /// </summary>
    public IUIView ShowVideoAbortedDialogView() =>
        dialogViewController.ShowBasicDialogView(
            L.Get("Video aborted"),
            L.Get("The video was aborted, no reward will be given"),
            L.Get("Ok"),
            L.Get("Watch again")
        );
}
