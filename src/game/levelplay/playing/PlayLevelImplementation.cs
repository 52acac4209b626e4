/*
 * Runs a level's attempts as coroutines around one board. Initialize has to come first, since it
 * sets the level and the asset selector; CreateViews then makes the board and starts stepping it,
 * and StartAttempt arms the start sequence that the next PlayUntilImmediateEndState runs. The
 * board's play, pushed logic and the pause menu share playFiber, which advances only when the
 * start sequence or the play loop steps it. Terminating that fiber is how a quit ends the play
 * loop.
 */
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using IAssetModel = CorvaneModules.GameCore.PlayLevel.Assets.IAssetModel;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Plays one flow's level on a game board, with its pause, continue and abandon views.</summary>
public sealed class PlayLevelImplementation(
    IUIController uiController,
    IAssetModel assetModel,
    IPlayLevelViewControllerFactory viewControllerFactory,
    ILivesFlowFactory livesFlowFactory,
    IFlowStack flowStack,
    IPlayLevelProvider provider
) : IPlayLevelImplementation
{
    // Past the frames of the last move's own effects; the board settles for longer (its end's pause alone is 24 frames).
    private const int FramesFromFailToOutOfMovesView = 6;

    private readonly Fiber playFiber = new(FiberBucket.Manual);
    /// <summary>
    /// Steps the board from CreateViews until DestroyViews, apart from playFiber, so the board
    /// keeps moving while a dialog is up between two plays.
    /// </summary>
    private readonly Fiber boardStepFiber = new();
    private LevelPlayedInfo levelPlayedInfo = new();
    private IPlayLevelAssetSelector assetSelector = null!;
    private Func<List<BoosterInfo>> registeredBoosterInfoCallback = () => [];
    private bool isPaused;
    /// <summary>
    /// Set by StartAttempt and cleared at the end of RunStartSequence, so playing on after a
    /// continue does not repeat the hooks, objectives and tutorial.
    /// </summary>
    private bool isStartOfAttempt;
    private int lastMoveCount;

    public event Action<IPlayLevelImplementation> GamePlayStarted = delegate { };
    public event Action<IPlayLevelImplementation> GamePlayEnded = delegate { };
    public event Action<LevelPlayedInfo> LevelPlayedInfoCreated = delegate { };
    public event Action<int> MovesUsed = delegate { };

    public IHookList<IPlayLevelImplementation> PreGamePlay { get; } = new HookList<IPlayLevelImplementation>();
    public IHookList<IPlayLevelImplementation> TutorialCompleted { get; } = new HookList<IPlayLevelImplementation>();
    public IHookList<IPlayLevelImplementation> LevelCompleted { get; } = new HookList<IPlayLevelImplementation>();

    public GameView GameView { get; private set; } = null!;
    public GameBoardBase Board { get; private set; } = null!;
    public ILevelProxy Level { get; private set; } = null!;

    public void Initialize(ILevelProxy levelProxy, IPlayFlowContext playFlowContext)
    {
        Level = levelProxy;
        // A context that brings no assets makes the cast null, and the selector then uses the
        // game's own dialogs.
        assetSelector = new PlayLevelAssetSelector(assetModel, playFlowContext as IPlayFlowContextWithAssets);
    }

    public LevelInformation GetLevelInformation()
    {
        // The cast throws for any other kind of level asset. The last value adds up the goals: two
        // goals of 10 and 15 give 25.
        var asset = (Match3.Logic.Level)Level.LevelAsset;
        return new(asset.HasTutorial, asset.LevelType, asset.collectGoals.Sum(goal => goal.goal));
    }

    public ILevelStartInfo CreateLevelStartInfo() => new LevelStartInfo();

    public void CreateViews(ILevelStartInfo levelStartInfo)
    {
        GameView = assetModel.CreateGameView();
        uiController.ShowViewInstance(GameView);
        Board = GameView.Initialize(Level);
        Board.LevelCompleteFunction = BoardCompletedLevel;
        GameView.PauseButtonClicked += PauseButtonClicked;
        GameView.IsPauseButtonVisible = false;
        boardStepFiber.Start(StepBoard());
    }

    public void DestroyViews()
    {
        // An attempt can end with the prepared view never shown; without this it would stay
        // behind, inactive.
        assetSelector.DropPreparedOutOfMovesView();
        Board.Destroy();
        GameView.Close(0);
        boardStepFiber.Terminate();
    }

    public LevelAttemptInfo StartAttempt()
    {
        lastMoveCount = 0;
        isStartOfAttempt = true;
        return new(LevelSeed: 0);
    }

    public IEnumerator PlayUntilImmediateEndState(EnumeratorResult<LevelEndResult> outEndState)
    {
        if (isStartOfAttempt)
            yield return RunStartSequence();

        // Registered after the start sequence, which replaces levelPlayedInfo, and before the
        // loop, so the result is written to the current record when this routine exits.
        yield return new Fiber.OnExit(WritePlayedLevelResult);
        playFiber.Start(Board.PlayLevel(outEndState));
        // Counts only frames that find a failed, continuable end, because the left side of the &&
        // is tested first. Comparing with == prepares the view once, on the sixth such frame; if
        // play ends sooner, the view is made when it is shown.
        var framesSinceFailed = 0;
        while (playFiber.Step())
        {
            // Assigning inside the call makes the next frame compare equal: going from 4 to 5
            // raises MovesUsed(5) once, and a jump from 4 to 6 raises only MovesUsed(6).
            if (Board.MovesUsed != lastMoveCount)
                MovesUsed(lastMoveCount = Board.MovesUsed);
            // A level failed with moves to buy shows the out-of-moves view once the board has settled: the view is
            // made while the board settles, a few frames after the one that found the end, and only shown then.
            if (
                outEndState.value is { State: LevelEndState.Failed, UnableToContinue: false }
                && ++framesSinceFailed == FramesFromFailToOutOfMovesView
            )
                assetSelector.PrepareOutOfMovesView();
            yield return null;
        }
    }

    public ILevelSessionStats ConcludeAttemptAndGetStats()
    {
        GamePlayEnded(this);
        return levelPlayedInfo;
    }

    public ILevelSessionStats GetStats() => levelPlayedInfo;

    public IEnumerator RunContinueFlow(EnumeratorResult<bool> outDidContinue)
    {
        // The dialog's routine writes its answer to outDidContinue, so the value is meaningful
        // only after this yield. The board receives its continue before the caller can resume
        // play.
        yield return viewControllerFactory.CreateOutOfMovesViewController(this, assetSelector, outDidContinue, Board);
        if (outDidContinue.value)
            yield return Board.GiveContinue();
    }

    public IEnumerator ShowOutOfLivesView(EnumeratorResult<bool> outDidCancel)
    {
        var flow = livesFlowFactory.CreateFlow();
        yield return flowStack.PushAndWait(flow);
        // Counts as cancelled when the lives were not filled up, and also when an account login
        // filled them; only a fill by other means gives false.
        outDidCancel.value = !flow.DidFillUpLives || flow.FilledUpLivesFromAccountLogin;
    }

    public List<BoosterInfo> GetBoosterInfo() => registeredBoosterInfoCallback();

    public void RegisterSelectedPregameBoosterCallback(Func<List<BoosterInfo>> callback) =>
        registeredBoosterInfoCallback = callback;

    public bool PushLogic(IEnumerator logic)
    {
        // On false the routine is dropped, not kept for later, so the caller has to handle the
        // refusal.
        if (!Board.IsAlive() || !Board.IsBoardInteractable)
            return false;
        playFiber.Push(logic);
        return true;
    }

    private IEnumerator StepBoard()
    {
        while (true)
        {
            Board.Step(Time.Delta);
            yield return null;
        }
    }

    private IEnumerator RunStartSequence()
    {
        GameView.IsPauseButtonVisible = false;
        yield return new Fiber.OnExit(() => GameView.IsPauseButtonVisible = true);
        // A new record, not a cleared one, so stats already handed out for an earlier attempt keep
        // their values.
        levelPlayedInfo = new();
        yield return PreGamePlay.InvokeAll(this);
        if (provider.ShowLevelObjectivesView)
            yield return viewControllerFactory.CreateLevelObjectiveViewController(this, assetSelector);
        GamePlayStarted(this);

        // A tutorial may push a booster, which has to run beside it.
        var tutorial = new Fiber(Board.PlayTutorial(), FiberBucket.Manual);
        // The single | steps both fibers every frame; with || playFiber would stand still until
        // the tutorial ended. The loop lasts until both are done.
        while (tutorial.Step() | playFiber.Step())
            yield return null;

        yield return TutorialCompleted.InvokeAll(this);
        isStartOfAttempt = false;
    }

    /// <summary>
    /// CreateViews gives this to the board as its LevelCompleteFunction. The pause button goes
    /// first, so that it is not offered while the hooks run.
    /// </summary>
    private IEnumerator BoardCompletedLevel()
    {
        GameView.IsPauseButtonVisible = false;
        yield return LevelCompleted.InvokeAll(this);
    }

    private void WritePlayedLevelResult()
    {
        Board.WriteToPlayedLevelResult(levelPlayedInfo);
        LevelPlayedInfoCreated(levelPlayedInfo);
    }

    private void PauseButtonClicked()
    {
        // Between two plays nothing steps the fiber, so the menu would never open.
        if (isPaused || playFiber.IsTerminated)
            return;
        // Refreshes the record before its MovesUsed is read below. It also raises
        // LevelPlayedInfoCreated, so handlers can hear it several times in one attempt.
        WritePlayedLevelResult();
        // With a confirm-quit pause view and no move used, the click ends play at once and no menu
        // opens.
        if (assetModel.GetLevelPauseView().IsConfirmQuitView && levelPlayedInfo.MovesUsed < 1)
            playFiber.Terminate();
        else
            playFiber.Push(Pause());
    }

    private IEnumerator Pause()
    {
        isPaused = true;
        // Resets the flag on exit, since this routine can end early or terminate the very fiber it
        // runs on; a flag left true would block later pauses.
        yield return new Fiber.OnExit(() => isPaused = false);

        var choice = new EnumeratorResult<object>();
        yield return uiController.ShowAndWaitForView(
            assetModel.GetLevelPauseView(),
            view => view.Initialize(Level),
            choice
        );
        if (choice.value is not LevelPauseView.Result.Exit)
            yield break;

        // Starts out false, so leaving with no move used skips the abandon dialog and quits
        // directly. After a move, the dialog must set it to true for play to go on.
        var keepPlaying = new EnumeratorResult<bool>();
        if (Board.MovesUsed > 0)
            yield return viewControllerFactory.CreateAbandonLevelViewController(
                keepPlaying,
                assetSelector,
                Board,
                this
            );
        if (!keepPlaying.value)
            playFiber.Terminate();
    }
}
