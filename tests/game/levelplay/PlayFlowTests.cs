/*
 * Runs whole play flows over PlayRig's scripted board and checks what they call, what they cost
 * and when they let go of input, views and contexts. Most tests queue attempts with Script, set
 * how often the player presses play, and then either let the rig run the flow to its end or step a
 * Fiber themselves to look at single frames. The later tests watch the flow through its events:
 * the started event's boosters, the current context, and level updates held back until the flow is
 * over.
 */
using CorvaneModules.AssetBundles;
using CorvaneModules.BriskUi;
using CorvaneModules.ExternalAssets;
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

public sealed class PlayFlowTests : IDisposable
{
    private readonly PlayRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The columns are the script, play presses, continues, lives, lives left and the board's
    /// calls. Leaving after 0 moves costs nothing, while leaving after 1 costs a life. A loss
    /// followed by a granted continue and a win leaves all 5 lives; declined and retried, it leaves
    /// 4. With a single life, the declined loss leaves 0, so the second start view's press leads to
    /// "lives" instead of a new attempt.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 5, 5, "")]
    [InlineData("won:3", 1, 0, 5, 5, "show start play conclude victory hide")]
    [InlineData("left:0", 2, 0, 5, 5, "show start play conclude hide")]
    [InlineData("left:1", 2, 0, 5, 4, "show start play conclude hide")]
    [InlineData("stuck:1", 1, 1, 5, 4, "show start play conclude hide")]
    [InlineData("lost:1 won:1", 1, 1, 5, 5, "show start play offer play conclude victory hide")]
    [InlineData(
        "lost:1 won:1",
        2,
        0,
        5,
        4,
        "show start play offer conclude hide show start play conclude victory hide"
    )]
    [InlineData("lost:1", 2, 0, 1, 0, "show start play offer conclude lives hide")]
    public void ALevelIsPlayedAndPaidFor(
        string attempts,
        int playPresses,
        int continues,
        int lives,
        int livesLeft,
        string calls
    )
    {
        rig.Script(attempts);
        (rig.PlayPresses, rig.Board.Continues, rig.Lives) = (playPresses, continues, lives);

        var flow = rig.Play();

        Assert.Equal(calls, string.Join(' ', rig.Board.Calls));
        Assert.Equal(livesLeft, rig.Lives);
        // The flag must tell a player who closed the first start view from one who played and
        // closed a later one.
        Assert.Equal(playPresses == 0, flow.CancelledAtFirstBoosterSelection);
    }

    /// <summary>
    /// A start view is readied in four frames with input off, made and filled in the fifth and shown in the sixth; one
    /// that the garden's rest has copied is made a frame after the flow's start, which copies what buttons are still to
    /// copy, with input off. Input stays off until the frame that shows it.
    /// </summary>
    [Theory]
    [InlineData(
        false,
        "load+reflection, input off|goals, input off|copy, input off|buttons, input off|create, input off|show"
    )]
    [InlineData(true, "buttons, input off|create, input off|show")]
    public void EachStartViewIsReadiedOverTheFramesBeforeItShowsWithInputOff(bool copiedAtTheRest, string session)
    {
        rig.Script("lost:1 won:1");
        rig.PlayPresses = 2;
        rig.IsLevelStartViewCopied = copiedAtTheRest;
        var fiber = new Fiber();
        fiber.Start(rig.Create());
        List<string> frames = [];
        for (var frame = 0; frame < 3000 && !fiber.IsTerminated; frame++)
        {
            // Frames without a step are left out, so the list holds the preparation and showing
            // alone. The first entry gathers what fiber.Start ran before any frame was stepped.
            if (rig.StartViewSteps.Count > 0)
                frames.Add(string.Join('+', rig.StartViewSteps) + (UICamera.InputDisabled ? ", input off" : ""));
            // Cleared before the next step, so that each entry names one frame's work.
            rig.StartViewSteps.Clear();
            SceneLoop.Step();
        }

        Assert.True(fiber.IsTerminated);
        // The sequence is expected twice: the declined loss brings a second start view, which is
        // readied over frames just as the first was.
        Assert.Equal([.. session.Split('|'), .. session.Split('|')], frames);
    }

    /// <summary>A start view made and filled but not yet shown goes with a flow that ends in the frame between.</summary>
    [Fact]
    public void AStartViewMadeButNotYetShownIsDestroyedWithAFlowThatEndsBeforeItShows()
    {
        rig.Script("won:1");
        rig.PlayPresses = 1;
        rig.IsLevelStartViewCopied = true;
        var fiber = new Fiber();
        fiber.Start(rig.Create());
        // The steps are not cleared here, so the loop stops right after the frame that made the
        // view, one frame before it would show.
        for (var frame = 0; frame < 100 && !rig.StartViewSteps.Contains("create"); frame++)
            SceneLoop.Step();
        var made = Assert.Single(SceneLoop.Roots, root => root.Name == "Start");
        Assert.DoesNotContain("show", rig.StartViewSteps);

        // Ending the fiber early must clean up both things the flow holds at this moment: the
        // hidden view and the disabled input.
        fiber.Terminate();
        SceneLoop.Step();

        Assert.False(made.IsAlive());
        Assert.False(UICamera.InputDisabled);
    }

    [Fact]
    public void AHookCanGrantTheContinueThatThePlayerDeclined()
    {
        // No continues are set on the board, so the second attempt is reached through the hook's
        // answer.
        rig.Script("lost:1 won:1");
        var flow = rig.Create();
        flow.ContinueDismissedHook.Register(Grant);

        Assert.True(rig.Play(flow).FinalLevelAttempt is { Completed: true, NumberOfContinuesUsed: 1 });

        static IEnumerator Grant(ILevelAttempt attempt, EnumeratorResult<bool> keepPlaying)
        {
            // The answer goes back through the result object. Set to true, it keeps the same
            // attempt going into "won:1", which is why the final attempt is completed with one
            // continue used.
            keepPlaying.value = true;
            yield break;
        }
    }

    [Fact]
    public void TheBoosterInventoryIsReportedAsItWillBeOnceTheLevelHasStarted()
    {
        // Both boosters are selected with 3 held. Starting the level spends one of the paid kind,
        // so 2 are reported, while the unlimited one stays at 3; both count as used.
        rig.Board.Boosters.AddRange([
            new("Paid", false, IsUnlimited: false, IsSelected: true, IsPregame: true, 3),
            new("Unlimited", false, IsUnlimited: true, IsSelected: true, IsPregame: true, 3),
        ]);

        var started = new MissionStartedEvent(rig.Play().FinalLevelAttempt!);

        Assert.Equal(
            [new("Paid", 2), new("Unlimited", 3)],
            JsonSerializer.Decode<List<BoosterAmount>>(started.BoosterInventory.ToString())!
        );
        Assert.Equal(2, started.PregameBoostersUsed.GetValue());
        Assert.Equal("Main1", started.LevelFilename.GetValue());
    }

    [Fact]
    public void TheEndOfAnOlderFlowLeavesTheNewerContext()
    {
        // Made before the flows, as the events are its one source of contexts.
        var getter = new PlayFlowContextGetter(rig.Events);
        var (older, newer) = (rig.Create(), rig.Create());

        // The older flow finishes second to none in age but must not clear the newer one's
        // context; that goes when the newer flow itself ends.
        rig.Play(older);
        Assert.Same(newer.PlayFlowContext, getter.GetContext());
        rig.Play(newer);
        Assert.False(getter.HasContext());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void NewLevelsWaitForTheEndOfTheFlow(int playPresses)
    {
        var bundles = new Downloads();
        // The instance is discarded, as its effect is to register a callback with bundles, which
        // Finish then calls.
        _ = new ManagedLevelBundles(rig.Levels, rig.Events, bundles, ["Main"]);
        rig.PlayPresses = playPresses;
        var flow = rig.Create();
        var updatesDuringFlow = 0;
        // Adds the updates seen at the session's end. A sum of 0 shows that none had been applied
        // while the flow was still going.
        flow.LevelSessionEnded += _ => updatesDuringFlow += rig.Levels.Updates;

        // The download finishes after the flow is created but before it runs, and its update has
        // to wait. Without play presses the flow ends at the start view, and the update must still
        // come.
        bundles.Finish("Main");
        rig.Play(flow);
        Assert.Equal((0, 1), (updatesDuringFlow, rig.Levels.Updates));

        // With no flow left, a finished download is applied at once, without a frame being
        // stepped.
        bundles.Finish("Main");
        Assert.Equal(2, rig.Levels.Updates);
    }

    private sealed class Downloads : INormalAssetBundles
    {
        /// <summary>
        /// Starts as a delegate that does nothing and is replaced by the latest registered
        /// callback. Finishing before a registration would therefore go unnoticed here and show up
        /// as a missing update.
        /// </summary>
        public Action<string> Finish { get; private set; } = delegate { };

        public IAssetBundle? GetAssetBundle(string assetBundleId) => null;

        public AssetBundleInfo? GetCachedAssetBundleInfo(string assetBundleId) => null;

        public void RegisterForAutomaticDownload(string assetBundleId, Action<string> onBundleReady) =>
            Finish = onBundleReady;

        public void CheckForDownloads() { }
    }
}
