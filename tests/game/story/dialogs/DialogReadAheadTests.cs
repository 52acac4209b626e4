/*
 * Checks when DialogReadAhead loads the character database and the overlay view, and that it loads
 * them once. Begin and Cover fire the screen manager's PreChange and MidChange callbacks for a
 * given owner, and rig.Step lets frames pass in between. Loader and Views stand between the
 * read-ahead and the assets and count the reads, which the tests compare as a pair.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Dialog;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Story;

/// <summary>The dialogs' reads that every task run's start makes, made in the fade into the garden at the start.</summary>
public sealed class DialogReadAheadTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly FullScreenManager screens = new(new DipToBlackFullScreenTransition());
    private readonly RestingMapState garden = new();
    private readonly Loader loader = new();
    private readonly Views views = new();
    private readonly DialogReadAhead readAhead;

    public DialogReadAheadTests()
    {
        BuiltContent.Mount();
        readAhead = new DialogReadAhead(screens, loader, views);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheFirstFadeIntoTheGardenReadsBothInLaterFramesOfTheirOwnAndNoLaterChangeReadsAgain()
    {
        Begin(garden);
        rig.Step();
        Assert.Equal((0, 0), (loader.Reads, views.Reads));
        // Starts at 1 for the step already made, so it equals the number of frames stepped when
        // the read is seen. A read in the 12th frame leaves 12 here and passes the check for more
        // than 11. With no read at all the loop ends at 30, and the comparison with (1, 0) fails.
        var frames = 1;
        for (; frames < 30 && loader.Reads == 0; frames++)
            rig.Step();
        // The level's file and the pieces' catalogue have the fade's first frames that read.
        Assert.True(frames > 11, $"read in the fade's frame {frames}");
        Assert.Equal((1, 0), (loader.Reads, views.Reads));
        rig.Step();
        Assert.Equal((1, 1), (loader.Reads, views.Reads));
        Assert.True(readAhead.IsDone);

        // A later round of changes into the garden, with 30 frames after it, must leave both
        // counts at 1.
        Cover(garden);
        Begin(garden);
        Cover(garden);
        for (var frame = 0; frame < 30; frame++)
            rig.Step();
        Assert.Equal((1, 1), (loader.Reads, views.Reads));
    }

    /// <summary>
    /// A change to a level must not cause a read, neither in its callbacks nor in the 30 frames
    /// after. For the garden only one frame passes before Cover, too few for the spread reads, so
    /// both must be made inside the Cover call itself.
    /// </summary>
    [Fact]
    public void AChangeElsewhereReadsNothingAndTheGardensCoverReadsWhatTheFadeHadNoTimeFor()
    {
        var level = System.Reflection.DispatchProxy.Create<
            ICorePlayFlow,
            Match3.Visuals.Tests.EffectTests.Unanswered
        >();
        Begin(level);
        Cover(level);
        for (var frame = 0; frame < 30; frame++)
            rig.Step();
        Assert.Equal((0, 0), (loader.Reads, views.Reads));

        Begin(garden);
        rig.Step();
        Cover(garden);
        Assert.Equal((1, 1), (loader.Reads, views.Reads));
        Assert.True(readAhead.IsDone);
        for (var frame = 0; frame < 30; frame++)
            rig.Step();
        Assert.Equal((1, 1), (loader.Reads, views.Reads));
    }

    /// <summary>
    /// Runs the callbacks to their end within this call and without stepping the rig, so no frame
    /// passes. Work that is spread over frames starts only with the next rig.Step.
    /// </summary>
    private void Begin(IFullScreenOwner owner) =>
        new Fiber(screens.PreChange.InvokeAll(new ChangeInfo(null, owner))).StepUntilTerminated();

    private void Cover(IFullScreenOwner owner) =>
        new Fiber(screens.MidChange.InvokeAll(new ChangeInfo(null, owner))).StepUntilTerminated();

    private sealed class Loader : IRurezeAssetLoader
    {
        public int Reads { get; private set; }

        /// <summary>
        /// Forwards to the other overload, so a read counts once whichever of the two is called.
        /// </summary>
        public T? LoadAsset<T>(IAssetName assetName)
            where T : EngineObject => LoadAsset<T>();

        public T? LoadAsset<T>()
            where T : EngineObject
        {
            Reads++;
            // The cast gives null when T is not a type the database fits, but the read has been
            // counted by then.
            return new DialogCharacterDatabase() as T;
        }
    }

    private sealed class Views : IAssetModel
    {
        private readonly AssetModel real = new();

        public int Reads { get; private set; }

        /// <summary>
        /// The overlay view is the one request that is counted; the others go straight to the real
        /// model.
        /// </summary>
        public DialogOverlayView GetDialogOverlayView()
        {
            Reads++;
            return real.GetDialogOverlayView();
        }

        public BarsView GetBarsView() => real.GetBarsView();

        public StoryImageView CreateStoryImageView() => real.CreateStoryImageView();

        public StoryMessageView CreateStoryMessageView() => real.CreateStoryMessageView();
    }
}
