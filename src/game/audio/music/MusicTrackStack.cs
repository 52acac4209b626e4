using CorvaneModules.BriskUi;
using Orvelind.Engine.Audio;

namespace CorvaneModules.GameCore.Audio;

/// <summary>Music as a stack: the newest track is heard, and the one below waits, paused, until it ends.</summary>
public interface IMusicTrackStack
{
    /// <summary>Starts the track on top; ignored while the music is off.</summary>
    void Push(MusicTrack musicTrack);

    /// <summary>Ends every track at once.</summary>
    void Pop();

    void TurnMusicOn();

    void TurnMusicOff();
}

/// <summary>One piece of music on the stack, with its own source.</summary>
public sealed class MusicTrack(SoundDefinition soundDefinition, MusicTrackData data)
{
    private readonly Fiber fadeFiber = new();
    private SoundSource? source;
    private float volume;

    public MusicTrackData Data => data;
    public bool IsExiting { get; private set; }

    /// <summary>False once its clip has ended by itself, for a track that leaves then.</summary>
    public bool IsDone => IsExiting || source == null || data.exitOnDone && !source.IsPlaying && !paused;

    private bool paused;

    public void Initialize(bool muted)
    {
        var variant = soundDefinition.GetRandomSoundData();
        source = new SceneObject("[MusicTrack]").Add<SoundSource>();
        source.SceneObject.KeepAcrossScenes();
        volume = variant?.Volume ?? 1f;
        (source.Clip, source.Loop, source.Volume) = (variant?.Clip, data.loop, 0f);
        source.Play();
        FadeTo(muted ? 0f : volume, data.fadeInDuration);
    }

    public void Pause()
    {
        if (source == null || IsExiting)
            return;
        paused = true;
        fadeFiber.Start(FadeThen(0f, data.fadeOutDuration, () => source?.Pause()));
    }

    public void Resume(bool muted)
    {
        if (source == null || IsExiting)
            return;
        paused = false;
        source.Resume();
        FadeTo(muted ? 0f : volume, data.fadeInDuration);
    }

    public void SetMuted(bool muted)
    {
        if (source != null && !IsExiting)
            source.Volume = muted ? 0f : volume;
    }

    /// <summary>Ends the track without a fade.</summary>
    public void ExitImmediate()
    {
        IsExiting = true;
        fadeFiber.Terminate();
        if (source != null && source.IsAlive())
        {
            source.Stop();
            source.SceneObject.Destroy();
        }
        source = null;
    }

    private void FadeTo(float target, float duration) => fadeFiber.Start(FadeThen(target, duration, null));

    private IEnumerator FadeThen(float target, float duration, Action? then)
    {
        var from = source?.Volume ?? 0f;
        if (duration > 0f)
            yield return FiberAnimation.Animate(
                duration,
                t =>
                {
                    if (source != null)
                        source.Volume = Maths.Lerp(from, target, t);
                }
            );
        if (source != null)
            source.Volume = target;
        then?.Invoke();
    }
}

/// <inheritdoc/>
public sealed class MusicTrackStack : IMusicTrackStack
{
    private readonly List<MusicTrack> tracks = [];
    private readonly Fiber watcher = new();
    private bool muted;

    public void Push(MusicTrack musicTrack)
    {
        if (muted)
            return;
        if (tracks.Count > 0)
            Cover(tracks[^1]);
        musicTrack.Initialize(muted);
        tracks.Add(musicTrack);
        if (watcher.IsTerminated)
            watcher.Start(Watch());
    }

    public void Pop()
    {
        foreach (var track in tracks)
            track.ExitImmediate();
        tracks.Clear();
        watcher.Terminate();
    }

    public void TurnMusicOn()
    {
        muted = false;
        tracks.ForEach(track => track.SetMuted(false));
    }

    public void TurnMusicOff()
    {
        muted = true;
        tracks.ForEach(track => track.SetMuted(true));
    }

    private void Cover(MusicTrack track)
    {
        if (track.Data.exitOnDone)
            track.ExitImmediate();
        else
            track.Pause();
    }

    // A track whose clip has ended by itself leaves, and the one below it comes back.
    private IEnumerator Watch()
    {
        while (tracks.Count > 0)
        {
            yield return null;
            var top = tracks.Count > 0 ? tracks[^1] : null;
            tracks.RemoveAll(track => track.IsDone && track != top);
            if (top == null || !top.IsDone)
                continue;
            top.ExitImmediate();
            tracks.Remove(top);
            if (tracks.Count > 0)
                tracks[^1].Resume(muted);
        }
    }
}
