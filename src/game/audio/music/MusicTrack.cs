/*
 * Plays one piece of music through a source that it creates itself, and is finished when its state
 * reaches Exit. MusicTrackStack calls Initialize before it pushes the track; Enter and Leave then
 * fade it in and out as its place on the stack changes, while Run watches for the clip to end. An
 * exit, whether through a MusicTrackListener, exitOnDone or Release, leads to DestroySource, and
 * from then on the null source itself counts as exiting. OnExit raises OnTrackExit, by which
 * MusicTrackStack forgets the track.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine.Audio;

namespace CorvaneModules.GameCore.Audio;

/// <summary>One piece of music on the stack, with its own source. Its fades follow its place on the stack.</summary>
public sealed class MusicTrack(SoundDefinition soundDefinition, MusicTrackData data) : INotifiedFlow
{
    public enum State
    {
        Running = 0,
        Paused = 1,
        /// <summary>
        /// Fading out or already silent, but still on the stack; a covered track stays so until
        /// Enter turns it into Exit.
        /// </summary>
        IsExiting = 2,
        Exit = 3,
    }

    // The cue point last drawn for each data record, so that a restart begins somewhere else.
    private static readonly ConditionalWeakTable<MusicTrackData, StrongBox<float>> lastCuePoints = new();

    private readonly Fiber fadeFiber = new();
    private SoundSource? source;
    private MusicTrackListener? musicTrackListener;
    private SoundDefinition.SoundData? soundData;
    private bool isTopTrack;
    private bool muted;

    public event Action<MusicTrack> OnTrackExit = delegate { };

    public MusicTrackData Data => data;

    public State CurrentState { get; private set; } = State.Running;

    /// <summary>The source's volume now, or null without a source.</summary>
    public float? Volume => source?.Volume;

    public bool IsPlaying => source?.IsPlaying == true;

    /// <summary>Seconds into the clip.</summary>
    public float Position => source?.Position ?? 0f;

    private float VariantVolume => soundData?.Volume ?? 1f;

    public void RegisterMusicTrackListener(MusicTrackListener listener)
    {
        musicTrackListener = listener;
        listener.OnExit += TimedExit;
        listener.OnExitImmediate += ExitImmediate;
    }

    public void Initialize()
    {
        var sceneObject = new SceneObject("[MusicTrack]");
        // A change of scene would otherwise take the music with it; in return, DestroySource has
        // to remove the object.
        sceneObject.KeepAcrossScenes();
        source = sceneObject.Add<SoundSource>();
        source.Loop = data.loop;
        StartPlaying();
    }

    public void TurnMusicOn()
    {
        muted = false;
        if (source != null)
            source.Volume = VariantVolume;
    }

    public void TurnMusicOff()
    {
        // The source plays on at volume 0, and StartPlaying and the fades read this flag, so that
        // none of them makes the track audible.
        muted = true;
        if (source != null)
            source.Volume = 0f;
    }

    public bool IsExiting() => CurrentState is State.IsExiting or State.Exit || source == null;

    /// <summary>Fades out, then gives up the source.</summary>
    public void TimedExit()
    {
        if (IsExiting())
            return;
        CurrentState = State.IsExiting;
        fadeFiber.Start(FadeOutThenDestroy());
    }

    public void ExitImmediate()
    {
        DestroySource();
        CurrentState = State.Exit;
    }

    /// <summary>Fades out from where the volume is and gives up the source, whatever the track was doing.</summary>
    public void Release()
    {
        if (source == null)
            return;
        // Unlike TimedExit, this also takes a track that is already exiting, and it sets Exit at
        // once because Pop has terminated the stack by then.
        CurrentState = State.Exit;
        fadeFiber.Start(FadeOutThenDestroy());
    }

    public void Enter(IFlow? previousFlow)
    {
        isTopTrack = true;
        // A track that began to exit while covered, or lost its source there, is let go here,
        // which ends Run.
        if (IsExiting())
        {
            CurrentState = State.Exit;
            return;
        }
        if (!source!.IsPlaying)
            source.Resume();
        CurrentState = State.Running;
        fadeFiber.Start(FadeIn(VariantVolume));
    }

    public void Leave(IFlow? nextFlow)
    {
        isTopTrack = false;
        if (IsExiting() || !source!.IsPlaying)
            return;
        if (data.exitOnDone)
        {
            TimedExit();
            return;
        }
        fadeFiber.Start(FadeOutAndPause(VariantVolume));
        CurrentState = State.Paused;
    }

    public IEnumerator Run()
    {
        while (CurrentState != State.Exit)
        {
            yield return null;
            // Leave exits a track with exitOnDone instead of pausing it, so a stopped source here
            // is not one that waits under another track.
            if (data.exitOnDone && !IsExiting() && !source!.IsPlaying)
                TimedExit();
            else if (CurrentState == State.Running && source is { IsPlaying: false, Loop: true })
                StartPlaying();
        }
    }

    public void OnExit()
    {
        if (musicTrackListener != null)
        {
            musicTrackListener.OnExit -= TimedExit;
            musicTrackListener.OnExitImmediate -= ExitImmediate;
        }
        OnTrackExit(this);
    }

    private void StartPlaying()
    {
        soundData = soundDefinition.GetRandomSoundData();
        source!.Volume = muted ? 0f : VariantVolume;
        source.Clip = soundData?.Clip;
        source.Position = GetRandomCuePointInMusic();
        source.Play();
        CurrentState = State.Running;
    }

    /// <summary>
    /// Draws a cue point that differs from the last one by more than 0.01 seconds. With cue points
    /// 5, 20 and 40 and 20 drawn last, the choice is between 5 and 40. With 20 alone the starts
    /// alternate between 20 and 0, because an empty choice stores 0 as the last point.
    /// </summary>
    private float GetRandomCuePointInMusic()
    {
        if (data.cuePoints.Count == 0)
            return 0f;
        var last = lastCuePoints.GetValue(data, _ => new StrongBox<float>(-1f));
        var candidates = data.cuePoints.Where(point => MathF.Abs(point - last.Value) > 0.01f).ToList();
        last.Value = candidates.Count == 0 ? 0f : candidates[SharedRandom.Range(0, candidates.Count)];
        return last.Value;
    }

    private IEnumerator FadeIn(float volume) =>
        FiberAnimation.Animate(data.fadeInDuration, t => SetVolume(muted ? 0f : volume * t));

    private IEnumerator FadeOut(float volume) =>
        FiberAnimation.Animate(data.fadeOutDuration, t => SetVolume(muted ? 0f : volume * (1 - t)));

    private IEnumerator FadeOutAndPause(float volume)
    {
        yield return FadeOut(volume);
        source?.Pause();
    }

    private IEnumerator FadeOutThenDestroy()
    {
        // Starts from the volume of the moment, so that a track caught in the middle of a fade
        // does not jump.
        yield return FadeOut(source?.Volume ?? 0f);
        DestroySource();
        if (isTopTrack)
            CurrentState = State.Exit;
    }

    private void DestroySource()
    {
        fadeFiber.Terminate();
        if (source == null)
            return;
        // The scene object may already be gone; then only the reference is dropped.
        if (source.IsAlive())
        {
            source.Stop();
            source.SceneObject.Destroy();
        }
        source = null;
    }

    private void SetVolume(float volume)
    {
        if (source != null)
            source.Volume = volume;
    }
}
