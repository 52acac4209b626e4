/*
 * Runs one video file through the engine's player on a single fiber: prepare, play, then raise
 * VideoEnded with the outcome. Setup must come before Play, which does nothing without a live
 * player. The engine's events only set flags, and the fiber reads them once per step, so the
 * outcome is raised from the fiber and not from inside an engine callback. Stop and TearDown end
 * the fiber without raising VideoEnded, so their caller must finish the playback itself.
 */
using Orvelind.Engine.Video;

namespace CorvaneModules.CrossPromotion.RewardedVideo.Players;

/// <summary>Prepares and plays one file on the engine's video player, and says how it ended.</summary>
public interface IEngineVideoPlayerWrapper
{
    /// <summary>True when the video reached its end.</summary>
    event Action<bool> VideoEnded;

    bool IsPlaying { get; }

    int CurrentFrame { get; }

    void Setup(FileVideoPlayer? videoPlayer, string videoPath);

    void TearDown();

    void Play();

    void Stop();

    float GetSecondsRemaining();
}

/// <summary>
/// Preparation has no time limit of its own: the engine's player always ends it, prepared or with an error. The
/// preparation's error listener stays on during playback, so an error then is reported twice, once with each text.
/// </summary>
public sealed class EngineVideoPlayerWrapper(IAnalyticsReporter analyticsReporter) : IEngineVideoPlayerWrapper
{
    private readonly Fiber playFiber = new();
    private FileVideoPlayer? videoPlayer;
    private string videoPath = "";

    public event Action<bool> VideoEnded = delegate { };

    public bool IsPlaying => videoPlayer.IsAlive() && videoPlayer!.IsPlaying;

    /// <summary>
    /// -1 stands for no live player, since 0 is a real frame.
    /// </summary>
    public int CurrentFrame => videoPlayer.IsAlive() ? (int)videoPlayer!.Frame : -1;

    public void Setup(FileVideoPlayer? videoPlayer, string videoPath) =>
        (this.videoPlayer, this.videoPath) = (videoPlayer, videoPath);

    public void TearDown() => playFiber.Terminate();

    /// <summary>
    /// Ignored while the fiber runs. The embedded player calls this on each step until the video is
    /// playing, and without the check each call would start the preparation over.
    /// </summary>
    public void Play()
    {
        if (videoPlayer.IsAlive() && playFiber.IsTerminated)
            playFiber.Start(PlayRoutine(videoPlayer!));
    }

    /// <summary>
    /// The fiber goes first, which removes the playback listeners before the engine's player is
    /// stopped.
    /// </summary>
    public void Stop()
    {
        playFiber.Terminate();
        if (videoPlayer.IsAlive())
            videoPlayer!.Stop();
    }

    /// <summary>
    /// Length in seconds less the time played: 300 frames at 30 per second with 4 seconds played
    /// leave 6. The result is -1 without a live player or while the frame count is 0.
    /// </summary>
    public float GetSecondsRemaining() =>
        !videoPlayer.IsAlive() || videoPlayer!.FrameCount == 0
            ? -1
            : videoPlayer.FrameCount / videoPlayer.FrameRate - (float)videoPlayer.PlaybackTime;

    private IEnumerator PlayRoutine(FileVideoPlayer player)
    {
        var prepared = new EnumeratorResult<bool>();
        yield return Prepare(player, prepared);
        if (!prepared.value)
        {
            VideoEnded(false);
            yield break;
        }
        var (reachedEnd, failed) = (false, false);
        void OnError(string message)
        {
            analyticsReporter.ReportVideoError("Error during playback of video: '" + message + "'.");
            failed = true;
        }
        void OnEnd() => reachedEnd = true;
        player.ErrorReceived += OnError;
        player.LoopPointReached += OnEnd;
        yield return new Fiber.OnExit(() =>
        {
            player.ErrorReceived -= OnError;
            player.LoopPointReached -= OnEnd;
        });
        player.Play();
        while (true)
        {
            // The end is tested before the error, so if both arrive between two steps the video
            // counts as having reached its end.
            if (reachedEnd)
            {
                VideoEnded(true);
                yield break;
            }
            if (failed)
            {
                VideoEnded(false);
                yield break;
            }
            yield return null;
        }
    }

    private IEnumerator Prepare(FileVideoPlayer player, EnumeratorResult<bool> result)
    {
        var failed = false;
        player.ErrorReceived += message =>
        {
            analyticsReporter.ReportVideoError("Error during preparation of video player: '" + message + "'.");
            failed = true;
        };
        (player.IsLooping, player.PlayOnAwake, player.Url) = (false, false, videoPath);
        player.Prepare();
        // Leaving the loop by IsPrepared means success; an error or the loss of the player while
        // still unprepared means failure.
        while (!player.IsPrepared)
        {
            if (failed || !player.IsAlive())
            {
                result.value = false;
                yield break;
            }
            yield return null;
        }
        result.value = true;
    }
}
