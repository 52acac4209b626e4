using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.GameCore.Audio;

/// <summary>Music as a stack: the newest track is heard, and the one below waits, paused, until it ends.</summary>
public interface IMusicTrackStack
{
    /// <summary>Starts the track on top; ignored while the music is off.</summary>
    void Push(MusicTrack musicTrack);

    /// <summary>Ends every track: each fades out and gives up its source.</summary>
    void Pop();

    void TurnMusicOn();

    void TurnMusicOff();
}

/// <inheritdoc/>
public sealed class MusicTrackStack : IMusicTrackStack
{
    // A flow stack of its own, so that its enter and leave calls drive the fades.
    private readonly FlowStack musicTrackStack = new();
    private readonly List<MusicTrack> musicTracks = [];
    private bool muted;

    /// <summary>The tracks that are live, oldest first.</summary>
    public IReadOnlyList<MusicTrack> Tracks => musicTracks;

    public void Push(MusicTrack musicTrack)
    {
        if (muted)
            return;
        musicTrack.Initialize();
        musicTrackStack.Push(musicTrack);
        musicTracks.Add(musicTrack);
        musicTrack.OnTrackExit += OnTrackExit;
    }

    public void Pop()
    {
        var tracks = musicTracks.ToList();
        musicTrackStack.TerminateAll();
        // Covered tracks hold paused sources that nothing would resume: each fades out and is destroyed.
        foreach (var track in tracks)
            track.Release();
    }

    public void TurnMusicOn()
    {
        muted = false;
        musicTracks.ForEach(track => track.TurnMusicOn());
    }

    public void TurnMusicOff()
    {
        muted = true;
        musicTracks.ForEach(track => track.TurnMusicOff());
    }

    private void OnTrackExit(MusicTrack track)
    {
        track.OnTrackExit -= OnTrackExit;
        musicTracks.Remove(track);
    }
}
