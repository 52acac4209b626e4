using CorvaneModules.BriskUi;

namespace CorvaneModules.SubtitledVideos;

/// <summary>Prepares and plays a video, with its subtitles shown in a label in step with it.</summary>
public sealed class SubtitledVideoPlayer
{
    private readonly Fiber fiber = new();
    private VideoPlayer? player;
    private SubtitlePlayer? subtitles;

    public bool IsPlaying { get; private set; }

    /// <summary>The player's playback time, 0 without one.</summary>
    public double CurrentTime => player.IsAlive() ? player.PlaybackTime : 0;

    public void Play(VideoPlayer player) => Start(player, null);

    public void PlayWithSubtitles(VideoPlayer player, Subtitles? subtitles, UILabel? label) =>
        Start(player, subtitles != null ? new SubtitlePlayer(subtitles, label) : null);

    public void Stop()
    {
        if (player.IsAlive())
            player.Stop();
        subtitles?.Reset();
        fiber.Terminate();
        IsPlaying = false;
    }

    private void Start(VideoPlayer videoPlayer, SubtitlePlayer? subtitlePlayer)
    {
        fiber.Terminate();
        (player, subtitles) = (videoPlayer, subtitlePlayer);
        IsPlaying = true;
        fiber.Start(Playback(videoPlayer, subtitlePlayer));
    }

    private IEnumerator Playback(VideoPlayer videoPlayer, SubtitlePlayer? subtitlePlayer)
    {
        yield return new Fiber.OnExit(() => IsPlaying = false);
        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared)
            yield return null;
        videoPlayer.Play();
        while (videoPlayer.IsAlive() && !videoPlayer.IsPlaying && videoPlayer.PlaybackTime < videoPlayer.Length)
            yield return null;
        // The playback ends with the video: a line whose end point lies past the video's last moment is cut off,
        // for a task waits on this and would otherwise wait for a tap that nobody knows to give.
        while (videoPlayer.IsAlive() && videoPlayer.IsPlaying)
        {
            subtitlePlayer?.Update(videoPlayer.PlaybackTime);
            yield return null;
        }
        subtitlePlayer?.Reset();
    }
}
