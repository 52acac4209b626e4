/*
 * Runs a TutorialFlow over a real board and view rig to check which taps reach the board, when
 * steps open and close, how the bubble follows the window, and which levels show a tutorial. A
 * test builds its steps with Tap or Word and hands them to Start, which must come before Run,
 * since Run steps the flow made there. Taps go through the stand as a player's would, and
 * MovesMade tells whether the rules accepted them. Each dismissal is noted in closed.
 */
using Match3.Logic;
using Orvelind.Engine.Graphics;
using Orvelind.Game.Tests;
using Orvelind.Tools.Looks;

namespace Match3.Visuals.Tests;

public sealed class TutorialFlowTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly BoardStand stand;
    private readonly List<(InventoryItem, TutorialDismissType)> closed = [];
    private TutorialFlow? flow;

    public TutorialFlowTests() =>
        stand = BoardStand.Show(new SketchedLevel("r r g g / b b y y / r r g g").Level, new Vector2(640, 640));

    public void Dispose()
    {
        // A test may have made no flow or have destroyed it already, so it can be null here;
        // otherwise it goes before the screen that shows its view.
        flow?.Destroy();
        screen.Dispose();
    }

    /// <summary>
    /// Points at a cell and its right neighbour, a pair of one colour in the tests: (2,0) and (3,0)
    /// are the greens of the bottom row. The finger rests on the left cell.
    /// </summary>
    private static TutorialStep Tap(int x, int y, bool finger = true) =>
        new()
        {
            message = "Tap these!",
            dismissType = TutorialDismissType.TapCluster,
            showFinger = finger,
            fingerLocation = new(x, y),
            activeCells = [new(x, y), new(x + 1, y)],
        };

    /// <summary>
    /// Sets nothing but the message; the dismiss type stays at its default, which closes on
    /// TapToContinue.
    /// </summary>
    private static TutorialStep Word(string message) => new() { message = message };

    private void Start(params TutorialStep[] steps)
    {
        flow = new TutorialFlow();
        flow.Initialize(
            new TutorialAssetBase { steps = [.. steps] },
            stand.Board,
            null,
            screen.Views.GetCamera(),
            (booster, type) => closed.Add((booster, type)),
            null
        );
        // Lets the opening scroll of the camera end before the flow is stepped, for at most 600
        // frames so that a stuck camera cannot hang the test.
        for (var frame = 0; frame < 600 && stand.Board.CameraScrolling; frame++)
            screen.Step();
        Run(0.1f);
    }

    /// <summary>Steps the flow as the board does, once a frame; false once it has ended.</summary>
    private bool Run(float seconds)
    {
        var running = true;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            // The flow is stepped before the screen, so what it changes is drawn in the same
            // frame. The answer of the last step is the one returned.
            running = flow!.Step();
            screen.Step();
        }
        return running;
    }

    private int MovesMade => stand.Simulation.TurnCounter;

    [Fact]
    public void ATapStepWithTheFingerTakesOnlyTheFingerCell()
    {
        Start(Tap(2, 0));
        var view = flow!.CurrentView;
        Assert.NotNull(view);
        Assert.True(view.Finger!.ActiveInHierarchy);
        Assert.True(flow.Overlay.Overlay!.HasAnyCutouts());

        // The first tap hits an active cell without the finger and the second a cell outside the
        // step; both blues and greens could blast, so it is the tutorial that refuses them.
        stand.Tap(new Point(3, 0));
        stand.Tap(new Point(0, 1));
        Run(0.2f);
        Assert.Equal(0, MovesMade);
        Assert.False(view.IsClosing);

        stand.Tap(new Point(2, 0));
        Assert.Equal(1, MovesMade);
        // The tap ends the only step, so within a second the flow reports that it has finished.
        Assert.False(Run(1));
        Assert.Null(flow.CurrentView);
    }

    [Fact]
    public void WithoutTheFingerAnyActiveCellIsTaken()
    {
        Start(Tap(2, 0, finger: false));
        stand.Tap(new Point(3, 0));
        Assert.Equal(1, MovesMade);
    }

    [Fact]
    public void AWordToReadIsTypedOutThenClosedByTheSecondTapAndTheNextStepWaitsHalfASecond()
    {
        Start(Word("Rocks do not budge."), Word("Collect what is shown."));
        var view = flow!.CurrentView!;
        // Nothing on the board answers meanwhile.
        stand.Tap(new Point(0, 0));
        Assert.Equal(0, MovesMade);

        // Puts the typing back to a fifth of the way, so the first Dismiss merely completes the
        // text. The second closes the view, and the third must not be reported again, which is why
        // closed holds a single entry.
        view.Bubble!.message!.typingProgress = 0.2f;
        view.Dismiss();
        Assert.False(view.IsClosing);
        Assert.True(view.IsMessageAnimationComplete());
        view.Dismiss();
        view.Dismiss();
        Assert.Equal([(default(InventoryItem), TutorialDismissType.TapToContinue)], closed);

        // After 0.4 seconds the first step is still the latest one, and after 1.0 in all the
        // second has opened; the pause of half a second lies between the two.
        Run(0.4f);
        Assert.Equal(1, flow.TutorialProgress);
        Run(0.6f);
        Assert.Equal(2, flow.TutorialProgress);
        Assert.Equal("Collect what is shown.", flow.CurrentView!.Bubble!.Message);
    }

    [Fact]
    public void DestroyingTheFlowInAStepClosesItsViewAndFreesTheBoard()
    {
        Start(Tap(2, 0));
        var view = flow!.CurrentView!;
        flow.Destroy();
        // Cleared so that Dispose does not destroy the flow a second time.
        flow = null;
        screen.Wait();
        // The view may be gone, hidden or on its way out. IsAlive is asked first, so the scene
        // object of a destroyed view is not touched.
        Assert.False(view.IsAlive() && view.SceneObject.ActiveInHierarchy && !view.IsClosing);
        stand.Tap(new Point(0, 1));
        Assert.Equal(1, MovesMade);
    }

    [Fact]
    public void AStepWaitsForItsRegionWhileTheBoardIsFree()
    {
        var later = Tap(2, 0);
        // The board has not reached this region, so the step stays closed and must not hold back
        // taps in the meantime.
        later.region = 1;
        Start(later);
        Assert.Null(flow!.CurrentView);
        stand.Tap(new Point(0, 1));
        Assert.Equal(1, MovesMade);
    }

    [Fact]
    public void ALowBubbleMovesBesideTheBoardWhenTheWindowWidensAndBackWhenItNarrows()
    {
        var low = Word("Rocks do not budge.");
        low.customMessagePosition = 0.5f;
        Start(low);
        var bubble = flow!.CurrentView!.Transform.Find("Bubble")!;
        Assert.Equal(0, bubble.LocalPosition.X);

        Screen.Resize(1600, 720);
        Run(0.1f);
        var beside = bubble.LocalPosition.X;
        Assert.NotEqual(0, beside);

        Screen.Resize(640, 960);
        Run(0.1f);
        Assert.Equal(0, bubble.LocalPosition.X);
    }

    [Fact]
    public void ABubbleKeepsItsWholeMessageInsideThroughEveryWindowShape()
    {
        var low = Word("Tap two or more blocks of one colour to blast them!");
        low.customMessagePosition = 0.5f;
        Start(low);
        var bubble = flow!.CurrentView!.Bubble!;
        // The first shape comes back at the end, after narrow and wide ones, so a size left over
        // from an earlier layout would show.
        foreach (var (width, height) in new[] { (1280, 720), (540, 960), (1600, 720), (1280, 720) })
        {
            Screen.Resize(width, height);
            Run(0.2f);
            var label = bubble.message!.Element!;
            // The background is compared with the height worked out from the label as it is now
            // laid out, and a label at y 0 stays centred in it.
            Assert.Equal(bubble.BackgroundHeightFor(label.Size.Y), bubble.sprite!.Size.Y);
            Assert.Equal(0, bubble.message.Transform.LocalPosition.Y);
        }

        // A label that lays its text out again on its own grows downwards by its new lines: the bubble follows.
        var grown = bubble.message!.Element!;
        var before = grown.Size.Y;
        bubble.message.textHeight *= 1.5f;
        Run(0.05f);
        // Makes sure the label really grew; otherwise the checks below would pass with nothing
        // changed.
        Assert.True(grown.Size.Y > before);
        Assert.Equal(bubble.BackgroundHeightFor(grown.Size.Y), bubble.sprite!.Size.Y);
        Assert.Equal(0, bubble.message.Transform.LocalPosition.Y);
    }

    [Fact]
    public void ASpeechBubbleIsNeverLowerThanItsLeastHeight()
    {
        var bubble = new SceneObject("Bubble").Add<TutorialSpeechBubble>();
        (bubble.minHeight, bubble.heightOffset) = (100, 40);
        // The height is the label's plus the offset of 40, but at least 100: 60 + 40 just meets
        // the minimum, 100 + 40 gives 140 and 150 + 40 gives 190.
        Assert.Equal(100, bubble.BackgroundHeightFor(60));
        Assert.Equal(140, bubble.BackgroundHeightFor(100));
        Assert.Equal(190, bubble.BackgroundHeightFor(150));
        bubble.Message = "";
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A player at 40 still sees a tutorial that is not skippable, although its limit is 30. With
    /// skipping on and a limit of 20, one at 19 sees it and one at 20 does not, so reaching the
    /// limit is enough.
    /// </summary>
    [Theory]
    [InlineData(true, false, 30, 1, true)]
    [InlineData(false, false, 30, 40, true)]
    [InlineData(false, true, 20, 19, true)]
    [InlineData(false, true, 20, 20, false)]
    public void TheFilterSparesFarPlayersOnlyOutsideTheMainLevels(
        bool main,
        bool skippable,
        int skipAfter,
        int farthest,
        bool shown
    )
    {
        var level = new NormalLevel
        {
            tutorial = new TutorialAssetBase
            {
                steps = [Word("Hello")],
                skippableBasedOnMainLevelProgress = skippable,
                skipAfterThisMainLevelHumanNumber = skipAfter,
            },
        };
        Assert.Equal(shown, TutorialFilter.ShouldShow(level, main, () => farthest));
        // A level without a tutorial has nothing to show, even among the main levels and for a
        // player at 0.
        Assert.False(TutorialFilter.ShouldShow(new NormalLevel(), isMainLevel: true, () => 0));
    }
}
