using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The play of one level, from its first start view until the player leaves it.</summary>
public interface ICorePlayFlow : IFiberRunnable, IFullScreenOwner, ILevelAttemptResponder
{
    event Action<ILevelSessionRunner> LevelSessionStarted;

    event Action<ILevelSessionRunner> LevelSessionEnded;

    event Action PlayFlowEnded;

    /// <summary>Runs while the start view is on screen; the flag tells a retry.</summary>
    IHookList<ILevelProxy, bool> StartViewInitializedHook { get; }

    IHookList<ILevelAttempt> LevelStartedHook { get; }

    /// <summary>A routine that sets the result grants the continue that the player declined.</summary>
    IBreakableHookList<ILevelAttempt> ContinueDismissedHook { get; }

    IHookList<ILevelAttempt> LevelContinuedHook { get; }

    IHookList<ILevelAttempt> LevelEndedHook { get; }

    IHookList<ICorePlayFlow, PostLevelPlayedAction> ResultsShownHook { get; }

    IHookList<ILevelSessionRunner> UserDismissedOutOfLives { get; }

    ILevelProxy LevelProxy { get; }

    PostLevelPlayedAction FinalPostLevelAction { get; }

    ILevelAttempt? FinalLevelAttempt { get; }

    /// <summary>No session of this flow ever started an attempt.</summary>
    bool CancelledAtFirstBoosterSelection { get; }

    /// <summary>Exists once the flow runs, so not yet while it is being announced.</summary>
    IPlayLevel GameImplementation { get; }

    IPlayFlowContext PlayFlowContext { get; }

    /// <summary>Shows a fresh board for the current session.</summary>
    IEnumerator EnsureGameScreen();
}
