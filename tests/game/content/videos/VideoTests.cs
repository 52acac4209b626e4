/*
 * Plays the story's video step with its subtitles over real views and films, from the line shown
 * at a given time up to the whole step with its dialog, audio switches and skip button. The lower
 * tests drive the subtitle and video players directly; the upper ones build the step's logic with
 * VideoForRurezeSystemBuilder and run it in a fiber while the rig lets time pass. Switches and
 * OpenDialog stand in for the game's audio and dialog and keep what the step did to them. The
 * helper Video supplies the same subtitles for any film name.
 */
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.BriskUi;
using CorvaneModules.RurezeStory.Dialog;
using CorvaneModules.SubtitledVideos;
using CorvaneModules.VideoForRureze;

namespace Orvelind.Game.Tests;

/// <summary>The story's video step and its subtitles, over the real view and the real films.</summary>
public sealed class VideoTests : IDisposable
{
    private const string WellDream = "https://cdn.orvelind.localhost/videos/moravel/WellDream.film";
    private readonly ViewRig views = new();

    public void Dispose()
    {
        // Routines end before the rig does, so none of them is left working on views that are
        // already gone.
        FiberCtrl.TerminateAll();
        views.Dispose();
    }

    [Fact]
    public void LinesShowInsideTheirWindowsAndTheLabelIsEmptyBetweenThem()
    {
        var label = new SceneObject("Label").Add<UILabel>();
        var subtitles = Lines(("one", 1, 3), ("two[L]lines", 3, 5), ("three", 6, 7));
        var player = new SubtitlePlayer(subtitles, label);
        // A line shows from its start up to, but not including, its end: "one" is there at 1.0 and
        // 2.99 and gone at 3.0. The [L] mark in a text comes out as a line break.
        var cases = new (double Time, string Text)[]
        {
            (0.0, ""),
            (0.99, ""),
            (1.0, "one"),
            (2.99, "one"),
            // The first line ends and the next begins in the same frame.
            (3.0, "two\nlines"),
            (5.0, ""),
            (5.5, ""),
            (6.0, "three"),
            (7.0, ""),
        };
        foreach (var (time, text) in cases)
        {
            player.Update(time);
            Assert.True(label.text == text, $"At {time} s: '{label.text}', expected '{text}'");
        }
        // At 7.0 the last line has already left the label, but the subtitles count as completed
        // only once the time is past its end.
        Assert.False(player.CompletedSubtitles);
        player.Update(7.1);
        Assert.True(player.CompletedSubtitles);
    }

    [Fact]
    public void ALineEndingAfterTheVideoIsCutOffWhenTheVideoEnds()
    {
        var screen = new SceneObject("Screen").Add<VideoPlayer>();
        screen.Url = WellDream;
        var label = new SceneObject("Label").Add<UILabel>();
        var player = new SubtitledVideoPlayer();
        // The line would last until 60 s, far beyond the film. The film is still running at 8.5 s
        // and over by 9.5 s, so the label can be emptied only by the video's end.
        player.PlayWithSubtitles(screen, Lines(("late", 8, 60)), label);
        views.Wait(8.5f);
        Assert.True(player.IsPlaying);
        Assert.Equal("late", label.text);
        views.Wait(1);
        Assert.False(player.IsPlaying);
        Assert.Equal("", label.text);
    }

    [Fact]
    public void AVideoThatNeverArrivesWaitsUntilSkipped()
    {
        var screen = new SceneObject("Screen").Add<VideoPlayer>();
        var player = new VideoWithSubtitlesPlayer(
            new VideoUrlGetter("https://cdn.orvelind.localhost/videos", "moravel"),
            screen,
            new SceneObject("Label").Add<UILabel>()
        );
        player.Play(Video("Missing.film"));
        var preparation = new Fiber(player.WaitForPreparation());
        // The film does not arrive, and two seconds of waiting change nothing: only Stop below
        // ends the preparation.
        views.Wait(2);
        Assert.False(preparation.IsTerminated);
        player.Stop();
        views.Step();
        Assert.True(preparation.IsTerminated);
        // After Stop there is nothing left to wait for. The fiber ends as it is created, without a
        // frame in between.
        Assert.True(new Fiber(player.WaitForComplete()).IsTerminated);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheStepMutesWhileItPlaysAndGivesBackTheSwitchesWhenStoppedMidway(bool music, bool sound)
    {
        // The switches start in different positions, so giving back the old values can be told
        // from simply turning both on: with music on and sound off, that would fail.
        var audio = new Switches { Music = music, Sound = sound };
        var dialog = new OpenDialog();
        var logic = new VideoForRurezeSystemBuilder("moravel", views.Views, audio).Build().LogicFactory.Create(dialog);
        var step = new SceneObject("Step").Add<MapActionPlayVideo>();
        step.Video = Video("WellDream.film");

        var run = new Fiber(logic.Run(step));
        views.Wait(1);
        Assert.True(dialog.Closed);
        var view = Assert.Single(SceneLoop.FindAll<PlayVideoView>());
        Assert.False(view.spinner.ActiveSelf);
        Assert.False(view.SkipButtonEnabled);
        // Both switches must be off while the film plays, whichever of them was on before.
        Assert.False(audio.Music || audio.Sound);
        Assert.Contains("old well", view.subtitlesLabel.text, StringComparison.Ordinal);

        // Stopping the fiber in the middle skips the normal end of the step, so the switches and
        // the view depend on the cleanup that runs when a routine is terminated.
        run.Terminate();
        views.Wait(1);
        Assert.Equal((music, sound), (audio.Music, audio.Sound));
        Assert.Empty(SceneLoop.FindAll<PlayVideoView>());
    }

    [Fact]
    public void ATapShowsTheSkipButtonASecondHidesItAndSkippingEndsTheStep()
    {
        var logic = new VideoForRurezeSystemBuilder("moravel", views.Views, new Switches())
            .Build()
            .LogicFactory.Create(new OpenDialog());
        var step = new SceneObject("Step").Add<MapActionPlayVideo>();
        step.Video = Video("WellDream.film");
        var run = new Fiber(logic.Run(step));
        views.Wait(1);
        var view = Assert.Single(SceneLoop.FindAll<PlayVideoView>());

        // The same tap shows the button and hides it again, and the film goes on meanwhile.
        view.OnScreenClicked(default);
        Assert.True(view.SkipButtonEnabled);
        view.OnScreenClicked(default);
        Assert.False(view.SkipButtonEnabled);
        // Skipping takes effect in the routine, so one frame has to pass before the run is over.
        view.OnSkipClicked(default);
        views.Step();
        Assert.True(run.IsTerminated);
    }

    /// <summary>
    /// The Video of the step is never set, and no frame passes: the routine must end within the
    /// step it takes when the fiber is created.
    /// </summary>
    [Fact]
    public void AStepWithoutAVideoEndsAtOnce() =>
        Assert.True(
            new Fiber(
                new VideoForRurezeSystemBuilder("moravel", views.Views, new Switches())
                    .Build()
                    .LogicFactory.Create(new OpenDialog())
                    .Run(new SceneObject("Step").Add<MapActionPlayVideo>())
            ).IsTerminated
        );

    /// <summary>
    /// Fills the list that GetSubtitles hands out, so that list has to be the object's own and not
    /// a copy. Times are in seconds from the start of the film.
    /// </summary>
    private static Subtitles Lines(params (string Text, float Start, float End)[] lines)
    {
        var subtitles = new Subtitles { Name = "Test" };
        subtitles
            .GetSubtitles()
            .AddRange(
                lines.Select(line => new Subtitle
                {
                    text = line.Text,
                    startPoint = line.Start,
                    endPoint = line.End,
                })
            );
        return subtitles;
    }

    private static VideoWithSubtitles Video(string file) =>
        new() { Filename = file, Subtitles = Resources.Require<Subtitles>("Videos/WellDream") };

    /// <summary>
    /// Both switches are on by default, as the tests that do not look at the audio leave them.
    /// </summary>
    private sealed class Switches : IAudioToggle
    {
        public bool Sound { get; set; } = true;
        public bool Music { get; set; } = true;
    }

    private sealed class OpenDialog : IMapScriptDialogPresenter
    {
        public bool Closed { get; private set; }
        public bool IsDialogRunning { get; set; }
        public bool IsDialogOpen { get; set; } = true;
        public string? LastSpeakerID { get; set; }
        public string? LastListenerID { get; set; }

        public event Action SkipClicked = delegate { };

        /// <summary>
        /// An empty enumerator, so a routine that waits for the dialog goes on at once.
        /// </summary>
        public IEnumerator PlayDialog(DialogOverlayParams dialogParams) => Enumerable.Empty<object>().GetEnumerator();

        public IEnumerator CloseDialog()
        {
            // Runs only when the routine is stepped, so Closed shows that the step really ran the
            // closing and did not just ask for it.
            Closed = true;
            IsDialogOpen = false;
            SkipClicked();
            yield break;
        }

        public void Destroy() { }

        public void SetSkipEnabled(bool isEnabled) { }
    }
}
