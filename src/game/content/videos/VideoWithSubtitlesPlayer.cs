using CorvaneModules.BriskUi;
using CorvaneModules.SubtitledVideos;

namespace CorvaneModules.VideoForRureze;

/// <summary>Gives the address of a video on the content network.</summary>
public interface IVideoUrlGetter
{
    string GetUrl(string filename);
}

/// <inheritdoc cref="IVideoUrlGetter"/>
public sealed class VideoUrlGetter(string baseUrl, string gameId) : IVideoUrlGetter
{
    private readonly string downloadUrl = baseUrl.TrimEnd('/') + "/" + gameId;

    public string GetUrl(string filename) => downloadUrl + "/" + filename;
}

/// <summary>Plays one video with its subtitles.</summary>
public interface IVideoWithSubtitlesPlayer
{
    void Play(VideoWithSubtitles videoWithSubtitles);

    void Stop();

    /// <summary>Ends once the video is ready to play, or the player was stopped.</summary>
    IEnumerator WaitForPreparation();

    IEnumerator WaitForComplete();
}

/// <summary>Makes a video player over a view's player and label.</summary>
public interface IVideoWithSubtitlesPlayerFactory
{
    IVideoWithSubtitlesPlayer Create(VideoPlayer videoPlayer, UILabel subtitlesLabel);
}

/// <inheritdoc cref="IVideoWithSubtitlesPlayerFactory"/>
public sealed class VideoWithSubtitlesPlayerFactory(IVideoUrlGetter urlGetter) : IVideoWithSubtitlesPlayerFactory
{
    public IVideoWithSubtitlesPlayer Create(VideoPlayer videoPlayer, UILabel subtitlesLabel) =>
        new VideoWithSubtitlesPlayer(urlGetter, videoPlayer, subtitlesLabel);
}

/// <inheritdoc cref="IVideoWithSubtitlesPlayer"/>
public sealed class VideoWithSubtitlesPlayer(IVideoUrlGetter urlGetter, VideoPlayer player, UILabel subtitlesLabel)
    : IVideoWithSubtitlesPlayer
{
    private readonly SubtitledVideoPlayer videoPlayer = new();
    private bool isStopped;

    public void Play(VideoWithSubtitles videoWithSubtitles)
    {
        player.Url = urlGetter.GetUrl(videoWithSubtitles.Filename);
        videoPlayer.PlayWithSubtitles(player, videoWithSubtitles.Subtitles, subtitlesLabel);
    }

    public void Stop()
    {
        videoPlayer.Stop();
        isStopped = true;
    }

    public IEnumerator WaitForPreparation()
    {
        while (!isStopped && !(player.IsAlive() && player.IsPrepared))
            yield return null;
    }

    public IEnumerator WaitForComplete()
    {
        while (videoPlayer.IsPlaying)
            yield return null;
    }
}
