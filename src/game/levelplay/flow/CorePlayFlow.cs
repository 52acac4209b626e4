/*
 * Drives one level from start to exit as a fiber. Run creates the game implementation once, then
 * runs one session after another until a session leaves its play-again result false. Sessions call
 * back into the flow to show the board through EnsureGameScreen and to report attempts, which the
 * flow forwards to its hook lists. The screen callbacks create and destroy the board's views, and
 * the final attempt and action remain readable after the run.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Runs sessions of one level for as long as they ask to play again, and owns the screen while the board is shown.</summary>
public sealed class CorePlayFlow(
    IFullScreenManager fullScreenManager,
    IPlayLevelImplementationFactory playLevelImplementationFactory,
    ILevelProxy levelProxy,
    IPlayFlowContext playFlowContext,
    IControllerFactory controllerFactory
) : ICorePlayFlow
{
    private IPlayLevel? gameImplementation;
    /// <summary>
    /// Replaced at the start of each session and kept after the last one; ScreenAcquired reads its
    /// start info to build the board.
    /// </summary>
    private ILevelSessionRunner? currentSession;

    public event Action<ILevelSessionRunner> LevelSessionStarted = delegate { };
    public event Action<ILevelSessionRunner> LevelSessionEnded = delegate { };
    public event Action PlayFlowEnded = delegate { };

    // The lists over a struct are fields of their own class, not of their interface, so that the code warmer compiles
    // their walk for that struct: the level's start view compiled it in its frame, and the level's end would.
    private readonly HookList<ILevelProxy, bool> startViewInitialized = new();
    private readonly HookList<ICorePlayFlow, PostLevelPlayedAction> resultsShown = new();

    public IHookList<ILevelProxy, bool> StartViewInitializedHook => startViewInitialized;
    public IHookList<ILevelAttempt> LevelStartedHook { get; } = new HookList<ILevelAttempt>();
    public IBreakableHookList<ILevelAttempt> ContinueDismissedHook { get; } = new BreakableHookList<ILevelAttempt>();
    public IHookList<ILevelAttempt> LevelContinuedHook { get; } = new HookList<ILevelAttempt>();
    public IHookList<ILevelAttempt> LevelEndedHook { get; } = new HookList<ILevelAttempt>();
    public IHookList<ICorePlayFlow, PostLevelPlayedAction> ResultsShownHook => resultsShown;
    public IHookList<ILevelSessionRunner> UserDismissedOutOfLives { get; } = new HookList<ILevelSessionRunner>();

    public ILevelProxy LevelProxy => levelProxy;
    public IPlayFlowContext PlayFlowContext => playFlowContext;
    public PostLevelPlayedAction FinalPostLevelAction { get; private set; }
    public ILevelAttempt? FinalLevelAttempt { get; private set; }
    /// <summary>
    /// Stays true while no session has returned an attempt, and turns false for good once one has.
    /// </summary>
    public bool CancelledAtFirstBoosterSelection => FinalLevelAttempt is null;

    public IPlayLevel GameImplementation =>
        gameImplementation ?? throw new InvalidOperationException("The play flow has not begun to run.");

    private bool OwnsScreen => fullScreenManager.Top == this;

    public IEnumerator Run()
    {
        // Must come before the loop, because session handlers and attempts read
        // GameImplementation, which throws while this is unset.
        gameImplementation = playLevelImplementationFactory.CreatePlayLevelImplementor();
        gameImplementation.Initialize(levelProxy, playFlowContext);

        var priorSessions = 0;
        EnumeratorResult<bool> playLevelAgain;
        do
        {
            currentSession = controllerFactory.CreateLevelSessionRunner(this);
            LevelSessionStarted(currentSession);
            var attempt = new EnumeratorResult<ILevelAttempt>();
            // A new result for each session keeps an earlier true from carrying over and
            // restarting the loop.
            playLevelAgain = new();
            // The count passed is the number of sessions already finished: 0 for the first, 1 for
            // the first replay.
            yield return currentSession.Run(priorSessions++, attempt, playLevelAgain);
            // A session that ends without an attempt, such as a replay cancelled at its start
            // view, keeps the attempt of the session before it.
            FinalLevelAttempt = attempt.value ?? FinalLevelAttempt;
            LevelSessionEnded(currentSession);
        } while (playLevelAgain.value);

        // Set only after the last session, so LevelSessionEnded handlers cannot rely on it yet,
        // while PlayFlowEnded handlers can.
        FinalPostLevelAction = currentSession.EndAction;
        if (OwnsScreen)
            yield return fullScreenManager.Pop();
        PlayFlowEnded();
    }

    public void OnExit() { }

    /// <summary>
    /// The first board pushes this flow as screen owner; a replay finds it already on top and
    /// changes to the same screen instead of stacking a second entry.
    /// </summary>
    public IEnumerator EnsureGameScreen()
    {
        yield return OwnsScreen ? fullScreenManager.ChangeToSameScreen() : fullScreenManager.Push(this);
    }

    /// <summary>
    /// Needs a session whose LevelStartInfo is set, so EnsureGameScreen must wait until the session
    /// has decided to play; otherwise this throws.
    /// </summary>
    public IEnumerator ScreenAcquired()
    {
        GameImplementation.CreateViews(
            currentSession?.LevelStartInfo ?? throw new InvalidOperationException("No session has decided to play.")
        );
        yield break;
    }

    public void ScreenLost() => GameImplementation.DestroyViews();

    public void ScreenReady() { }

    public IEnumerator AttemptStarted(ILevelAttempt attempt) => LevelStartedHook.InvokeAll(attempt);

    public IEnumerator AttemptEnded(ILevelAttempt attempt) => LevelEndedHook.InvokeAll(attempt);

    public IEnumerator AttemptContinued(ILevelAttempt attempt) => LevelContinuedHook.InvokeAll(attempt);

    public IEnumerator ContinueDismissed(ILevelAttempt attempt, EnumeratorResult<bool> keepPlaying) =>
        ContinueDismissedHook.InvokeAll(attempt, keepPlaying);
}
