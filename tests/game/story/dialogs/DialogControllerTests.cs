/*
 * Runs dialog actions through the real DialogController, with a fake presenter in place of the
 * overlay and a DialogRig as both the task run and the map. The controller's routines are wrapped
 * in manual fibers, which move only when a test or DialogRig.Run steps them. While a line plays,
 * the presenter calls back into the test, which can then read the speakers' flags at that moment.
 * Afterwards the tests look at the recorded lines, the count of closes and the ids of the last
 * speaker and listener.
 */
using CorvaneModules.Localization;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Moravel.MapActions;
using Moravel.Props;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Story;

public sealed class DialogControllerTests : FreshStaticState
{
    private readonly DialogRig rig = new();
    private readonly FakePresenter presenter = new();
    private readonly TaskRunEvents runEvents = new();
    private readonly DialogController controller;
    /// <summary>
    /// C# runs field initializers before the base constructor and before the constructor body, so
    /// the characters are made while content and localization are not yet set up. They must not
    /// come to depend on either.
    /// </summary>
    private readonly DialogCharacter wren = Character("Wren");
    private readonly DialogCharacter barnaby = Character("Barnaby");

    public DialogControllerTests()
    {
        BuiltContent.Mount();
        new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();
        controller = new DialogController(presenter, runEvents, new NoAssets());
        // The controller is built first and shares runEvents with this call, so a handler it adds
        // on construction hears that the run has started.
        runEvents.NotifyTaskRunStarted(rig);
    }

    [Fact]
    public void TheBubbleShowsForTheFirstLineOfASpeakerAndTheListeningFlagFollowsTheOtherSide()
    {
        // Both speakers must be on the map before a line plays, because the rig finds only ids
        // that were asked for through Speaker.
        var wrenSpeaker = rig.Speaker("Wren");
        var barnabySpeaker = rig.Speaker("Barnaby");
        List<string> seen = [];
        presenter.DuringLine = () =>
            seen.Add(
                $"{wrenSpeaker.IsSpeaking}/{wrenSpeaker.IsListening} {barnabySpeaker.IsSpeaking}/{barnabySpeaker.IsListening}"
            );

        foreach (var speaker in new[] { 0, 0, 1 })
            Assert.True(DialogRig.Run(new Fiber(controller.RunDialogAction(Line(speaker), rig), FiberBucket.Manual)));

        // Speaking, listening: Wren says the first two lines, Barnaby the third; only a new speaker gets the dots.
        Assert.Equal(["True/False False/True", "False/False False/True", "False/True True/False"], seen);
        Assert.Equal(3, presenter.Lines.Count);
        // The fake presenter does not set these ids itself, so they show what was written to it
        // from outside while the lines ran.
        Assert.Equal("Barnaby", presenter.LastSpeakerID);
        Assert.Equal("Wren", presenter.LastListenerID);
    }

    /// <summary>
    /// A close with no dialog open must not reach the presenter, so the count stays at 0. After one
    /// line a close counts once, ends Barnaby's listening and empties both ids. With the ids empty,
    /// Wren counts as a new speaker again, although Wren also said the line before.
    /// </summary>
    [Fact]
    public void ClosingEndsTheListeningAndTheNextConversationStartsAfresh()
    {
        var wrenSpeaker = rig.Speaker("Wren");
        var barnabySpeaker = rig.Speaker("Barnaby");
        var close = new MapActionCloseDialogLogic(presenter);
        DialogRig.Run(new Fiber(close.CloseDialogAndEndSpeech(rig), FiberBucket.Manual));
        Assert.Equal(0, presenter.Closes);

        DialogRig.Run(new Fiber(controller.RunDialogAction(Line(0), rig), FiberBucket.Manual));
        DialogRig.Run(new Fiber(close.CloseDialogAndEndSpeech(rig), FiberBucket.Manual));
        Assert.Equal(1, presenter.Closes);
        Assert.False(barnabySpeaker.IsListening);
        Assert.Equal(("", ""), (presenter.LastSpeakerID, presenter.LastListenerID));

        var speakingAgain = false;
        presenter.DuringLine = () => speakingAgain = wrenSpeaker.IsSpeaking;
        DialogRig.Run(new Fiber(controller.RunDialogAction(Line(0), rig), FiberBucket.Manual));
        Assert.True(speakingAgain);
    }

    /// <summary>
    /// Both fibers are stepped in turn within the same frame, so the second line asks to play while
    /// the first is still on. It has to wait, which keeps Playing at 1 or below, and the
    /// completions arrive in the order the lines were started.
    /// </summary>
    [Fact]
    public void LinesNeverOverlapAndEachReportsItsSourceText()
    {
        List<string> reported = [];
        controller.DialogActionComplete += (task, action, result) => reported.Add(action.Text);
        var first = new Fiber(controller.RunDialogAction(Line(0, "First"), rig), FiberBucket.Manual);
        var second = new Fiber(controller.RunDialogAction(Line(1, "Second"), rig), FiberBucket.Manual);
        // The limit of 200 frames ends the loop if a line hangs; the list of reports would then be
        // short and fail the test.
        for (var frame = 0; frame < 200 && !(first.IsTerminated && second.IsTerminated); frame++)
        {
            first.Step();
            second.Step();
            Assert.True(presenter.Playing <= 1);
        }
        Assert.Equal(["First", "Second"], reported);
    }

    /// <summary>
    /// With variation 2 shown, a line that wants 2 plays and one that wants 3 does not. In the last
    /// row no skin is set, and a wanted -1 matches that. A line that does not play must not be
    /// reported as complete either.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(-1, -1, true)]
    public void AConditionalLinePlaysOnlyWhileItsPropShowsItsVariation(int shown, int wanted, bool plays)
    {
        var props = new PropsModel(new MemorySettings());
        if (shown >= 0)
            props.SetPropSkin("Roses", shown);
        var logic = new MapActionConditionalDialogLogic(controller, props);
        var line = new SceneObject("Line").Add<MapActionConditionalDialog>();
        line.Text = "Lovely roses!";
        line.Characters = [Slot(wren), Slot(barnaby)];
        line.MapPropId = "Roses";
        line.PropVariationId = wanted;
        var reports = 0;
        controller.DialogActionComplete += (_, _, _) => reports++;

        DialogRig.Run(new Fiber(logic.Run(line, rig), FiberBucket.Manual));

        Assert.Equal(plays ? 1 : 0, presenter.Lines.Count);
        Assert.Equal(plays ? 1 : 0, reports);
    }

    /// <summary>
    /// The presenter must get two slots even when the action has one. The second is filled in with
    /// a slot that has no character, so code that reads slots[1] finds an entry there.
    /// </summary>
    [Fact]
    public void ALineWithOneSlotStillHasTwo()
    {
        var line = Line(0);
        line.Characters = [Slot(wren)];
        Assert.True(DialogRig.Run(new Fiber(controller.RunDialogAction(line, rig), FiberBucket.Manual)));
        Assert.Equal(2, presenter.Lines[0].slots.Length);
        Assert.Null(presenter.Lines[0].slots[1].character);
    }

    private MapActionDialog Line(int speaker, string text = "Hello")
    {
        var line = new SceneObject("Line").Add<MapActionDialog>();
        line.Text = text;
        line.SpeakerIndex = speaker;
        line.Characters = [Slot(wren), Slot(barnaby)];
        return line;
    }

    private static DialogActorSlot Slot(DialogCharacter character) => new() { character = character, poseId = "happy" };

    private static DialogCharacter Character(string name)
    {
        var character = new SceneObject(name).Add<DialogCharacter>();
        character.MapSpeakerId = name;
        return character;
    }

    /// <summary>Plays each line for a few frames.</summary>
    private sealed class FakePresenter : IMapScriptDialogPresenter
    {
        /// <summary>
        /// Handlers are accepted and dropped, so a skip cannot be raised through this presenter.
        /// </summary>
        public event Action SkipClicked
        {
            add { }
            remove { }
        }

        public List<DialogOverlayParams> Lines { get; } = [];
        public Action DuringLine { get; set; } = delegate { };
        public int Playing { get; private set; }
        public int Closes { get; private set; }
        public bool IsDialogRunning { get; set; }
        public bool IsDialogOpen { get; set; }
        public string? LastSpeakerID { get; set; }
        public string? LastListenerID { get; set; }

        /// <summary>
        /// The line takes five frames, and DuringLine runs only after them, on the last step before
        /// the routine ends. By then the caller has had its chance to set the speakers' flags, and
        /// the line still counts as playing.
        /// </summary>
        public IEnumerator PlayDialog(DialogOverlayParams dialogParams)
        {
            IsDialogOpen = true;
            Lines.Add(dialogParams);
            Playing++;
            // The decrement is handed to the fiber as an exit callback, so it does not depend on
            // the routine getting to its last statement.
            yield return new Fiber.OnExit(() => Playing--);
            for (var frame = 0; frame < 5; frame++)
                yield return null;
            DuringLine();
        }

        public IEnumerator CloseDialog()
        {
            Closes++;
            yield return null;
        }

        public void Destroy() { }

        public void SetSkipEnabled(bool isEnabled) { }
    }

    /// <summary>
    /// Both loads give null, so the lines in these tests play without any loaded asset.
    /// </summary>
    private sealed class NoAssets : IRurezeAssetLoader
    {
        public T? LoadAsset<T>(IAssetName assetName)
            where T : EngineObject => null;

        public T? LoadAsset<T>()
            where T : EngineObject => null;
    }
}
