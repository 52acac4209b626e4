/*
 * Screen changes and view events decide which tracks are pushed and ended. Before a screen change
 * the old track is told to exit or the new one is added; after it, a handover ends the old track
 * at once and adds the new one two frames later. Each pushed track is remembered by the listener
 * that can end it, under its view or its screen owner's class name. The muted flag holds back new
 * screen tracks only.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Audio;

/// <summary>Plays the music of each screen and of views that carry their own, on the music track stack.</summary>
public sealed class MusicListener
{
    private readonly IMusicTrackStack musicTrackStack;
    private readonly IAudioAssetsModel assetsModel;
    private readonly Dictionary<IUIView, MusicTrackListener> viewTracks = [];
    private readonly Dictionary<string, MusicTrackListener> fullScreenTracks = [];
    private IFullScreenOwner? latestFullScreenOwner;
    private bool muted;

    public MusicListener(
        IMusicTrackStack musicTrackStack,
        IAudioAssetsModel assetsModel,
        IUIController uiController,
        IFullScreenManager fullScreenManager
    )
    {
        this.musicTrackStack = musicTrackStack;
        this.assetsModel = assetsModel;
        uiController.ViewCreated += OnViewCreated;
        uiController.ViewWillDisappear += OnViewWillDisappear;
        fullScreenManager.PreChange.Register(OnPreChange);
        fullScreenManager.PostChange.Register(OnPostChange);
    }

    /// <summary>
    /// Setting this starts and stops nothing, unlike TurnMusicOn, which also adds the current
    /// screen's missing track.
    /// </summary>
    public bool Muted
    {
        get => muted;
        set => muted = value;
    }

    public void TurnMusicOn()
    {
        muted = false;
        // A screen entered while muted has no entry and gets its track now; one whose entry was
        // kept is not pushed a second time.
        if (latestFullScreenOwner is { } owner && !fullScreenTracks.ContainsKey(NameOf(owner)))
            AddFullScreenMusicTrack(owner);
    }

    public void TurnMusicOff() => muted = true;

    /// <summary>Stops the screen's music at once; it stays silent until a later change of screen.</summary>
    public void MuteCurrentScreenMusic()
    {
        if (latestFullScreenOwner is { } owner && fullScreenTracks.TryGetValue(NameOf(owner), out var listener))
            listener.ExitMusicTrackImmediate();
    }

    private void OnViewCreated(IUIView view)
    {
        if (view.SceneObject.Get<ViewMusicTrack>() is not { } component || viewTracks.ContainsKey(view))
            return;
        viewTracks[view] = Play(component);
    }

    private void OnViewWillDisappear(IUIView view)
    {
        if (!viewTracks.Remove(view, out var listener))
            return;
        // The screen's track is ended before the view's, so it is not left to play on once the
        // view's track is gone.
        if (view.SceneObject.Get<ViewMusicTrack>() is { muteScreenTrackOnExit: true })
            MuteCurrentScreenMusic();
        listener.ExitMusicTrack();
    }

    private IEnumerator? OnPreChange(ChangeInfo change)
    {
        // The entry stays in the dictionary, because OnPostChange looks it up again to finish the
        // handover.
        if (HandsOverMusic(change, out var listener))
            listener.ExitMusicTrack();
        else
            AddFullScreenMusicTrack(change.NextOwner);
        return FiberHelper.Done();
    }

    private IEnumerator? OnPostChange(ChangeInfo change)
    {
        if (!HandsOverMusic(change, out var listener))
        {
            AddFullScreenMusicTrack(change.NextOwner);
            return FiberHelper.Done();
        }
        listener.ExitMusicTrackImmediate();
        fullScreenTracks.Remove(NameOf(change.PreviousOwner!));
        return AddAfterTwoFrames(change.NextOwner);
    }

    private IEnumerator AddAfterTwoFrames(IFullScreenOwner? owner)
    {
        yield return null;
        yield return null;
        // Muting is checked only now, after the wait, so music turned off in the meantime is not
        // started.
        AddFullScreenMusicTrack(owner);
    }

    // The old screen's music gives way only to a screen that has music of its own.
    private bool HandsOverMusic(ChangeInfo change, out MusicTrackListener listener)
    {
        // The chain below can stop before the lookup, so the out value needs setting first;
        // callers may use it only when the result is true.
        listener = null!;
        return change.PreviousOwner is { } previous
            && IsFullScreenMusicValid(change.NextOwner)
            && fullScreenTracks.TryGetValue(NameOf(previous), out listener!);
    }

    private void AddFullScreenMusicTrack(IFullScreenOwner? owner)
    {
        if (owner == null)
            return;
        // The screen shown now, even when its music plays on from before: the one that was left, a level's flow with
        // its board among them, is no longer kept.
        latestFullScreenOwner = owner;
        if (fullScreenTracks.ContainsKey(NameOf(owner)))
            return;
        // The owner is already stored, so TurnMusicOn can later start the music that is skipped
        // here.
        if (muted || !IsFullScreenMusicValid(owner))
            return;
        fullScreenTracks[NameOf(owner)] = Play(assetsModel.GetAudioDatabase().FindFullScreenSoundDefinition(owner)!);
    }

    /// <summary>
    /// An entry without a clip counts as no music, so the earlier screen's track plays on.
    /// </summary>
    private bool IsFullScreenMusicValid(IFullScreenOwner? owner) =>
        owner != null
        && assetsModel.GetAudioDatabase().FindFullScreenSoundDefinition(owner) is { } entry
        && entry.SoundDefinition.sound?.Clip != null;

    /// <summary>
    /// The listener is registered before the push, so it is already attached when the stack
    /// receives the track.
    /// </summary>
    private MusicTrackListener Play(IMusicTrackComponent component)
    {
        var listener = new MusicTrackListener();
        var track = new MusicTrack(component.SoundDefinition, component.Data);
        track.RegisterMusicTrackListener(listener);
        musicTrackStack.Push(track);
        return listener;
    }

    private static string NameOf(IFullScreenOwner owner) => owner.GetType().Name;
}
