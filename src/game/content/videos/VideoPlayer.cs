using CorvaneModules.Videos;

namespace CorvaneModules.SubtitledVideos;

/// <summary>
/// Plays a video: one of our own films, found by the file name at the end of its address, sampled at the playback
/// time each frame on a screen object below this one.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>Where the film is shown; this object when left empty.</summary>
    [Authored]
    public Transform? screen;

    private SceneObject? film;
    private VideoFilm? reel;
    private bool isPreparing;

    /// <summary>The address of the video; changing it stops what plays.</summary>
    [Authored]
    public string Url
    {
        get;
        set
        {
            if (field == value)
                return;
            Stop();
            Unload();
            field = value;
        }
    } = "";

    public bool IsPrepared => reel != null;

    public bool IsPlaying { get; private set; }

    /// <summary>The playback time in seconds.</summary>
    public double PlaybackTime { get; private set; }

    /// <summary>The length of the prepared film in seconds, 0 before it is prepared.</summary>
    public double Length => reel?.length ?? 0;

    /// <summary>Loads the film; a film that cannot be found never becomes prepared.</summary>
    public void Prepare()
    {
        if (IsPrepared || isPreparing)
            return;
        isPreparing = true;
        var template = VideoLibrary.Find(Url);
        if (template == null)
        {
            Log.Warning("Video", () => $"No film at {Url}");
            return;
        }
        var parent = screen != null ? screen : Transform;
        film = Template.Copy(template, parent);
        // Drawn by whichever camera draws the screen it is shown on.
        film.SetLayerRecursively(parent.SceneObject.Layer);
        reel = film.Get<VideoFilm>();
        if (reel == null)
        {
            Log.Warning("Video", () => $"{Url} is not a film");
            Unload();
            return;
        }
        reel.Show(0);
        isPreparing = false;
    }

    public void Play()
    {
        if (reel == null)
            return;
        IsPlaying = true;
        reel.StartSound(PlaybackTime);
    }

    public void Stop()
    {
        IsPlaying = false;
        reel?.StopSound();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || reel == null)
            return;
        PlaybackTime = Math.Min(PlaybackTime + Time.Delta, reel.length);
        reel.Show((float)PlaybackTime);
        if (PlaybackTime >= reel.length)
            Stop();
    }

    protected override void OnDestroy() => Unload();

    private void Unload()
    {
        if (film != null && film.IsAlive())
            film.Destroy();
        (film, reel, PlaybackTime, isPreparing) = (null, null, 0, false);
    }
}
