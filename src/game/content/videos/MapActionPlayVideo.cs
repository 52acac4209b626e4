/*
 * Plays a subtitled video as one step of a map script. MapActionPlayVideo holds the video, and
 * MapActionPlayVideoLogic closes an open dialog, shows the view, mutes the game and waits for the
 * player. An exit handler undoes the muting and closes the view, however the routine ends. The
 * factory adds the dialog presenter, which differs by caller, to the services it already holds.
 */
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using CorvaneModules.SubtitledVideos;

namespace CorvaneModules.VideoForRureze;

/// <summary>A step that plays a full-screen video with subtitles; the player may skip it.</summary>
[Authored]
public sealed class MapActionPlayVideo : MapAction
{
    [Required]
    private VideoWithSubtitles? video;

    public VideoWithSubtitles? Video
    {
        get => video;
        set => video = value;
    }

    public override bool IsAllowedWhenSkipping => true;

    public override bool ResetsSkipping => true;
}

/// <inheritdoc cref="MapActionPlayVideo"/>
public sealed class MapActionPlayVideoLogic(
    IMapScriptDialogPresenter dialogPresenter,
    IPlayVideoViewFactory viewFactory,
    IVideoWithSubtitlesPlayerFactory playerFactory,
    IAudioToggle audioToggle
) : ActionLogicBase<MapActionPlayVideo>
{
    protected override IEnumerator RunLogic(MapActionPlayVideo mapAction, ITaskRunContext context) => Run(mapAction);

    /// <summary>The step's routine, apart from the task run that hands it over.</summary>
    public IEnumerator Run(MapActionPlayVideo mapAction)
    {
        // A step without a video ends before anything is opened or muted, so there is nothing to
        // undo.
        if (mapAction.Video is not { } video)
            yield break;
        if (dialogPresenter.IsDialogOpen)
            yield return dialogPresenter.CloseDialog();

        var view = viewFactory.CreatePlayVideoView();
        view.Initialize();
        // Initialize hides the skip button, so the first tap on the screen shows it and the next
        // one hides it again.
        view.ScreenClicked += () => view.SkipButtonEnabled = !view.SkipButtonEnabled;
        var player = playerFactory.Create(view.VideoPlayer, view.SubtitlesLabel);

        // Saved before muting so that the player's own choice comes back: with music off and sound
        // on, both go off for the video and only sound is turned on again.
        var (music, sound) = (audioToggle.Music, audioToggle.Sound);
        audioToggle.Music = false;
        audioToggle.Sound = false;
        // Registered before playback starts, so that a routine stopped halfway also restores the
        // sound and closes the view. Code placed after the last wait would not run then.
        yield return new Fiber.OnExit(() =>
        {
            audioToggle.Music = music;
            audioToggle.Sound = sound;
            player.Stop();
            view.Close();
        });

        // Skipping only stops the player. The view stays open until the routine ends and the exit
        // handler closes it.
        view.SkipClicked += player.Stop;
        player.Play(video);
        yield return player.WaitForPreparation();
        view.HideLoadingSpinner();
        yield return player.WaitForComplete();
    }
}

/// <summary>Makes the play-video logic for the story's dialog presenter.</summary>
public interface IMapActionPlayVideoLogicFactory
{
    MapActionPlayVideoLogic Create(IMapScriptDialogPresenter dialogPresenter);
}

/// <inheritdoc cref="IMapActionPlayVideoLogicFactory"/>
public sealed class MapActionPlayVideoLogicFactory(
    IPlayVideoViewFactory viewFactory,
    IVideoWithSubtitlesPlayerFactory playerFactory,
    IAudioToggle audioToggle
) : IMapActionPlayVideoLogicFactory
{
    public MapActionPlayVideoLogic Create(IMapScriptDialogPresenter dialogPresenter) =>
        new(dialogPresenter, viewFactory, playerFactory, audioToggle);
}
