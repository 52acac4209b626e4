using CorvaneModules.CrossPromotion.General.Ads.AdModels;
using CorvaneModules.CrossPromotion.RewardedVideo.ViewControllers;
using Orvelind.Engine.Input;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>Plays one ad's video once; ends, for whatever reason, with <see cref="VideoEnded"/>.</summary>
public interface IRewardedVideoPlayer
{
    event Action VideoEnded;

    void Setup();

    void TearDown();

    void Play();

    /// <summary>Ends the playback again, even one that had ended: stop listening first.</summary>
    void Stop();

    bool DidLastPlaybackComplete();
}

/// <summary>
/// Plays the video inside the video view and locks the game's taps meanwhile. The back key (on its release) stops
/// it while it plays; a video that has played its length and ten seconds more counts as frozen and is stopped.
/// </summary>
public sealed class EmbeddedRewardedVideoPlayer(
    IEngineVideoPlayerWrapper engineVideoPlayerWrapper,
    ICrossPromotionAd videoPromotionAd,
    IRewardedVideoViewController rewardedVideoViewController,
    IRewardedVideoTimeTracking rewardedVideoTimeTracking,
    IInputHandler inputHandler,
    IAnalyticsReporter analyticsReporter
) : IRewardedVideoPlayer
{
    public const int VIDEO_TIMEOUT_DURATION = 10000;

    private readonly Fiber playFiber = new();
    private bool shouldVideoBePlaying;

    public event Action VideoEnded = delegate { };

    private int Duration => videoPromotionAd.GetVideoCreative()?.Duration ?? 0;

    public void Setup()
    {
        engineVideoPlayerWrapper.Setup(
            rewardedVideoViewController.AddAndGetVideoPlayer(),
            videoPromotionAd.GetVideoPath()
        );
        engineVideoPlayerWrapper.VideoEnded += OnWrapperEnded;
    }

    public void TearDown()
    {
        engineVideoPlayerWrapper.VideoEnded -= OnWrapperEnded;
        engineVideoPlayerWrapper.TearDown();
        rewardedVideoViewController.RemoveVideoPlayer();
    }

    public void Play() => playFiber.Start(PlayRoutine());

    public void Stop()
    {
        playFiber.Terminate();
        StopPlayback();
    }

    public bool DidLastPlaybackComplete() => rewardedVideoTimeTracking.DidCompleteFullPlayback();

    private void StopPlayback()
    {
        engineVideoPlayerWrapper.Stop();
        EndPlayback();
    }

    /// <summary>Stops from inside the routine, which then ends by itself rather than being terminated mid-step.</summary>
    private IEnumerator PlayRoutine()
    {
        rewardedVideoViewController.SetVideoPlaying();
        shouldVideoBePlaying = true;
        rewardedVideoTimeTracking.StartTracking(Duration);
        inputHandler.DisableInput();
        engineVideoPlayerWrapper.Play();
        var playedMilliseconds = 0f;
        while (shouldVideoBePlaying)
        {
            if (!engineVideoPlayerWrapper.IsPlaying)
                engineVideoPlayerWrapper.Play();
            rewardedVideoViewController.SetTimeRemaining(engineVideoPlayerWrapper.GetSecondsRemaining());
            if (engineVideoPlayerWrapper.IsPlaying)
            {
                playedMilliseconds += Time.UnscaledDelta * 1000;
                if (playedMilliseconds > Duration + VIDEO_TIMEOUT_DURATION)
                {
                    analyticsReporter.ReportVideoFrozen(videoPromotionAd, engineVideoPlayerWrapper.CurrentFrame);
                    StopPlayback();
                    yield break;
                }
                if (Keyboard.WentUp(Key.Escape))
                {
                    StopPlayback();
                    yield break;
                }
            }
            yield return null;
        }
    }

    private void OnWrapperEnded(bool reachedEnd)
    {
        playFiber.Terminate();
        EndPlayback();
    }

    private void EndPlayback()
    {
        shouldVideoBePlaying = false;
        rewardedVideoViewController.SetVideoEnded();
        rewardedVideoTimeTracking.EndTracking();
        inputHandler.EnableInput();
        VideoEnded();
    }
}

/// <summary>Hands the file to the platform's full-screen player; not chosen on this platform.</summary>
public sealed class NativeRewardedVideoPlayer(
    ICrossPromotionAd videoPromotionAd,
    IRewardedVideoViewController rewardedVideoViewController,
    IRewardedVideoTimeTracking rewardedVideoTimeTracking
) : IRewardedVideoPlayer
{
    private const string Category = "CrossPromotion";

    private readonly Fiber playFiber = new();

    public event Action VideoEnded = delegate { };

    public void Setup() => rewardedVideoViewController.SetVideoPlaying();

    public void TearDown() => playFiber.Terminate();

    public void Play() => playFiber.Start(PlayRoutine());

    public void Stop()
    {
        playFiber.Terminate();
        EndPlayback();
    }

    public bool DidLastPlaybackComplete() => rewardedVideoTimeTracking.DidCompleteFullPlayback();

    private IEnumerator PlayRoutine()
    {
        Log.Info(Category, () => "Showing native video");
        rewardedVideoTimeTracking.StartTracking(videoPromotionAd.GetVideoCreative()?.Duration ?? 0);
        // The desktop has no full-screen movie player of its own: the file is named in the log instead.
        Log.Info(Category, () => "No native movie player here for " + videoPromotionAd.GetVideoPath());
        yield return FiberHelper.WaitForFrames(5);
        EndPlayback();
    }

    private void EndPlayback()
    {
        rewardedVideoViewController.SetVideoEnded();
        rewardedVideoTimeTracking.EndTracking();
        VideoEnded();
    }
}
