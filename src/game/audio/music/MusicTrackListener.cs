namespace CorvaneModules.GameCore.Audio;

/// <summary>Held by whoever pushed a track, to end it later.</summary>
public sealed class MusicTrackListener
{
    public event Action OnExit = delegate { };
    public event Action OnExitImmediate = delegate { };

    /// <summary>The track fades out and leaves.</summary>
    public void ExitMusicTrack() => OnExit();

    /// <summary>The track stops at once.</summary>
    public void ExitMusicTrackImmediate() => OnExitImmediate();
}
