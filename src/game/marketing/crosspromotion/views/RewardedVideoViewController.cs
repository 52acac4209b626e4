using System.Globalization;
using CorvaneModules.Ads.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.Modifiers;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.CrossPromotion.RewardedVideo.Views;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Video;

namespace CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;

/// <summary>What a tap on the end card does.</summary>
public interface IAdClickedHandler
{
    void AdClicked();
}

/// <summary>The two views of one showing, switched between playing and ended as the player says.</summary>
public interface IRewardedVideoViewController
{
    bool IsViewOpen { get; }

    void ShowView();

    void CloseView();

    FileVideoPlayer AddAndGetVideoPlayer();

    void RemoveVideoPlayer();

    void SetVideoPlaying();

    void SetVideoEnded();

    void SetTimeRemaining(float secondsRemaining);
}

/// <summary>Makes the controller of one showing.</summary>
public interface IRewardedVideoControllerFactory
{
    IRewardedVideoViewController CreateViewController(
        AdGroupContext adGroupContext,
        ICrossPromotionAd crossPromotionAd
    );
}

/// <inheritdoc cref="IRewardedVideoControllerFactory"/>
public sealed class RewardedVideoControllerFactory(IRewardedVideoViewFactory viewFactory, IViewPresenter viewPresenter)
    : IRewardedVideoControllerFactory
{
    public IRewardedVideoViewController CreateViewController(
        AdGroupContext adGroupContext,
        ICrossPromotionAd crossPromotionAd
    ) =>
        new RewardedVideoViewController(
            crossPromotionAd.GetImage(),
            viewFactory,
            viewPresenter,
            new AdClickedHandler(adGroupContext, crossPromotionAd, viewFactory)
        );
}

/// <summary>
/// Opens the video view and the overlay above it. While playing, the video camera is on and the end card (under it)
/// is fitted into the overlay's frame; once ended the camera is off and the end card takes taps. Nothing changes on
/// screen once the views are closed.
/// </summary>
public sealed class RewardedVideoViewController(
    Texture endCardTexture,
    IRewardedVideoViewFactory viewFactory,
    IViewPresenter viewPresenter,
    IAdClickedHandler adClickedHandler
) : IRewardedVideoViewController
{
    private bool isShowing;
    private IRewardedVideoView? videoView;
    private ICrossPromotionVideoOverlayView? overlayView;
    private UISizeModifier? overlaySizeModifier;
    private UIElementTransformFollower? overlayElementFollower;

    public bool IsViewOpen => isShowing && Alive(videoView) && Alive(overlayView);

    public void ShowView()
    {
        var view = viewFactory.CreateRewardedVideoView();
        videoView = view;
        viewPresenter.ShowViewInstance(view);
        view.DeactivateTargetCamera();
        view.DisableEndCardInput();
        view.SetEndCardTexture(endCardTexture);
        view.SetupCameraFollower();
        view.CloseClicked += CloseView;
        view.ClickedAd += adClickedHandler.AdClicked;
        var overlay = viewFactory.CreateRewardedVideoOverlayView();
        overlayView = overlay;
        viewPresenter.ShowViewInstance(overlay);
        overlay.SceneObject.SetActive(false);
        if (view is RewardedVideoView own)
            own.Overlay = overlay;
        isShowing = true;
    }

    public void CloseView()
    {
        if (videoView is { } view)
        {
            view.CloseClicked -= CloseView;
            view.ClickedAd -= adClickedHandler.AdClicked;
            if (Alive(view))
                view.Close(0);
        }
        if (Alive(overlayView))
            overlayView!.Close(0);
        isShowing = false;
    }

    public FileVideoPlayer AddAndGetVideoPlayer()
    {
        var player = videoView!.SceneObject.Add<FileVideoPlayer>();
        player.TargetCamera = videoView.TargetCamera;
        return player;
    }

    public void RemoveVideoPlayer()
    {
        if (Alive(videoView) && videoView!.SceneObject.Get<FileVideoPlayer>() is { } player)
            player.Destroy();
    }

    public void SetVideoPlaying()
    {
        if (!IsViewOpen)
            return;
        var (view, overlay) = (videoView!, overlayView!);
        view.ActivateTargetCamera();
        view.SetCameraDepth(view.GetViewLayer());
        var endCard = view.EndCard.SceneObject;
        overlaySizeModifier = endCard.Add<UISizeModifier>();
        (overlaySizeModifier.SizeModifier, overlaySizeModifier.TargetToScale) = (
            view.FrameSizeModifier,
            overlay.GetFrame()
        );
        overlayElementFollower = endCard.Add<UIElementTransformFollower>();
        overlayElementFollower.Target = overlay.GetFrame().Transform;
        view.DeactivateBlackSprite();
        view.OnVideoStarted();
        overlay.SceneObject.SetActive(true);
    }

    public void SetVideoEnded()
    {
        if (!IsViewOpen)
            return;
        var view = videoView!;
        view.DeactivateTargetCamera();
        view.EnableEndCardInput();
        view.OnVideoEnded();
        overlaySizeModifier?.Destroy();
        overlayElementFollower?.Destroy();
        (overlaySizeModifier, overlayElementFollower) = (null, null);
        overlayView!.SceneObject.SetActive(false);
    }

    /// <summary>Whole seconds rounded up; nothing left, or an unknown length, hides the label.</summary>
    public void SetTimeRemaining(float secondsRemaining)
    {
        if (!IsViewOpen)
            return;
        if (secondsRemaining > 0)
        {
            overlayView!.SetTimeLabel(((int)MathF.Ceiling(secondsRemaining)).ToString(CultureInfo.InvariantCulture));
            overlayView.ShowTimeLabel();
        }
        else
            overlayView!.HideTimeLabel();
    }

    private static bool Alive(IUIView? view) => view is Component component && component.IsAlive() && !view.IsClosing;
}

/// <summary>A tap on the end card: the click is reported and the store page opens under "Please wait"; the showing goes on.</summary>
public sealed class AdClickedHandler(
    AdGroupContext adGroupContext,
    ICrossPromotionAd crossPromotionAd,
    IRewardedVideoViewFactory viewFactory
) : IAdClickedHandler
{
    public void AdClicked() => crossPromotionAd.OpenPromotedGame(adGroupContext, viewFactory.ShowSpinnerView);
}
