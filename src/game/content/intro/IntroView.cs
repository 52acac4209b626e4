/*
 * Plays a film with subtitles and reports taps and skips with the playback time. Initialize comes
 * first: it starts the film and hides the skip button. WaitForComplete then yields each frame
 * until the player stops, whether the film ran out or SkipButtonClicked stopped it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.SubtitledVideos;

namespace BootPresentation;

/// <summary>The intro that a new player watches before the garden; events carry the seconds watched.</summary>
public interface IBootPresentationIntroView
{
    void Initialize();

    IEnumerator WaitForComplete();

    event Action<double> SkipClicked;

    event Action<double> ScreenTapped;
}

/// <summary>Plays the intro film with subtitles; a tap shows the skip button, which stops it.</summary>
[Authored]
public sealed class IntroView : UIView, IBootPresentationIntroView
{
    public VideoPlayer player = null!;

    public SceneObject skipButton = null!;

    public Subtitles subtitles = null!;

    public UILabel subtitlesLabel = null!;

    [NotAuthored]
    private SubtitledVideoPlayer? videoPlayer;

    public event Action<double> SkipClicked = delegate { };

    public event Action<double> ScreenTapped = delegate { };

    /// <summary>
    /// Zero until Initialize has made the player.
    /// </summary>
    private double PlaybackTime => videoPlayer?.CurrentTime ?? 0;

    public void Initialize()
    {
        videoPlayer = new SubtitledVideoPlayer();
        videoPlayer.PlayWithSubtitles(player, subtitles, subtitlesLabel);
        skipButton.SetActive(false);
    }

    public IEnumerator WaitForComplete()
    {
        // Before Initialize the player is null, so the pattern fails and the wait ends at once.
        while (videoPlayer is { IsPlaying: true })
            yield return null;
    }

    public void ScreenClicked(UIEvent _)
    {
        ScreenTapped(PlaybackTime);
        skipButton.SetActive(true);
    }

    public void SkipButtonClicked(UIEvent _)
    {
        // Raised before Stop, so the time is read while the film is still at the point of the
        // skip.
        SkipClicked(PlaybackTime);
        videoPlayer?.Stop();
    }

    protected override void OnDestroy()
    {
        // The view may be destroyed in mid-film, as when IntroFlow exits early, or without ever
        // being initialized.
        videoPlayer?.Stop();
        base.OnDestroy();
    }
}
