using CorvaneModules.Ads.Analytics;
using CorvaneModules.BriskUi;
using CorvaneModules.CrossPromotion.General.Ads;
using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.CrossPromotion.RewardedVideo.Players;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using CorvaneModules.CrossPromotion.RewardedVideo.Views;

namespace CorvaneModules.CrossPromotion.RewardedVideo;

/// <summary>How one showing ended.</summary>
/// <remarks>
/// Nothing shown: neither. A playback about to start in a closed view: aborted only. A complete playback: shown only.
/// An early end answered with "Ok": both.
/// </remarks>
public sealed class ShowRewardedVideoResult
{
    public bool DidShow { get; set; }

    public bool WasAborted { get; set; }
}

/// <summary>One showing of a cross promotion video.</summary>
public interface IShowRewardedVideoCommand
{
    event Action VideoStarted;

    /// <summary>Fills the result before it ends, which is once the view is closed and the showing decided.</summary>
    IEnumerator Execute(EnumeratorResult<ShowRewardedVideoResult> result);
}

/// <summary>
/// Plays the ad, and on an early end asks whether to watch it again. The next ad is asked for as soon as this one
/// starts. The showing ends only when its view is closed and its result is set; a view closed while nothing can set a
/// result any more (during playback, say) ends it as aborted, so that no wait is left hanging.
/// </summary>
public sealed class ShowRewardedVideoCommand(
    AdGroupContext adGroupContext,
    ICrossPromotionAdRetriever videoRetriever,
    ICrossPromotionAdUpdater videoUpdater,
    IRewardedVideoControllerFactory rewardedVideoControllerFactory,
    IRewardedVideoPlayerFactory rewardedVideoPlayerFactory,
    IRewardedVideoViewFactory viewFactory
) : IShowRewardedVideoCommand
{
    private readonly Fiber showAbortedViewFiber = new();
    private ShowRewardedVideoResult? showRewardedVideoResult;
    private ICrossPromotionAd? crossPromotionAd;
    private IRewardedVideoViewController? rewardedVideoViewController;
    private IRewardedVideoPlayer? rewardedVideoPlayer;
    private bool playing;

    public event Action VideoStarted = delegate { };

    public IEnumerator Execute(EnumeratorResult<ShowRewardedVideoResult> result)
    {
        crossPromotionAd = CrossPromotionAdShowing.TakeForShowing(videoRetriever, videoUpdater);
        if (crossPromotionAd == null)
        {
            result.value = new ShowRewardedVideoResult();
            yield break;
        }
        rewardedVideoViewController = rewardedVideoControllerFactory.CreateViewController(
            adGroupContext,
            crossPromotionAd
        );
        rewardedVideoViewController.ShowView();
        showRewardedVideoResult = null;
        ShowVideo();
        while (rewardedVideoViewController.IsViewOpen || showRewardedVideoResult == null)
        {
            if (!rewardedVideoViewController.IsViewOpen && showAbortedViewFiber.IsTerminated)
                EndClosedShowing();
            else
                yield return null;
        }
        crossPromotionAd.ReportAsClosed(adGroupContext);
        result.value = showRewardedVideoResult;
        rewardedVideoPlayer?.VideoEnded -= OnVideoEnded;
    }

    /// <summary>
    /// The view went while the video played, or with neither a result nor a dialog to give one (for any reason, such
    /// as all views closing at once): no reward, and nothing left waiting.
    /// </summary>
    private void EndClosedShowing()
    {
        if (playing && rewardedVideoPlayer != null)
        {
            rewardedVideoPlayer.VideoEnded -= OnVideoEnded;
            rewardedVideoPlayer.Stop();
            playing = false;
        }
        showRewardedVideoResult = new() { DidShow = true, WasAborted = true };
    }

    private void ShowVideo()
    {
        if (rewardedVideoViewController?.IsViewOpen != true)
        {
            showRewardedVideoResult = new() { DidShow = false, WasAborted = true };
            return;
        }
        if (rewardedVideoPlayer != null)
        {
            rewardedVideoPlayer.VideoEnded -= OnVideoEnded;
            rewardedVideoPlayer.Stop();
            rewardedVideoPlayer.TearDown();
        }
        rewardedVideoPlayer = rewardedVideoPlayerFactory.CreateRewardedVideoPlayer(
            crossPromotionAd!,
            rewardedVideoViewController
        );
        rewardedVideoPlayer.Setup();
        rewardedVideoPlayer.VideoEnded += OnVideoEnded;
        playing = true;
        rewardedVideoPlayer.Play();
        crossPromotionAd!.ReportAsShown(adGroupContext);
        VideoStarted();
    }

    private void OnVideoEnded()
    {
        playing = false;
        if (rewardedVideoPlayer!.DidLastPlaybackComplete())
        {
            crossPromotionAd!.ReportAsCompletedWatching(adGroupContext);
            showRewardedVideoResult = new() { DidShow = true, WasAborted = false };
            return;
        }
        showAbortedViewFiber.Start(ShowAbortedView());
    }

    private IEnumerator ShowAbortedView()
    {
        var dialog = viewFactory.ShowVideoAbortedDialogView();
        var showing = new UIViewManager.UIViewStateGeneric<IUIView>(UIViewManager.Instance, dialog);
        yield return showing.WaitForClose();
        if (showing.ClosingResult is 1)
            ShowVideo();
        else
            showRewardedVideoResult = new() { DidShow = true, WasAborted = true };
    }
}
