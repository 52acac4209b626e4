/*
 * Keeps the counters of a board and tells listeners when they change. GameBoard calls Reset when
 * it builds the level, then reports moves, shuffles and state as play goes on. The session
 * enforces no rules of play: callers decide when a move may be spent or which state follows.
 */
using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI;

/// <summary>What one board counts: moves, shuffles, points and time.</summary>
public sealed class LevelSession(ILevelProxy levelProxy)
{
    /// <summary>
    /// Taken at construction, because winning may change the proxy's answer before
    /// FirstTimeCompleted is read.
    /// </summary>
    private readonly bool wasCompletedBefore = levelProxy.IsCompleted;
    private DateTime levelBeginTime;

    public event Action<int> PointsAdded = delegate { };
    public event Action<LevelSession> StateChanged = delegate { };
    public event Action<LevelSession> MovesChanged = delegate { };
    public event Action<LevelSession> Ended = delegate { };

    public enum SessionState
    {
        Playing,
        GoalReached,
        Completed,
        NoMoreMoves,
        BombsTimedOut,
        NoPossibleMoves,
        Failed,
        Abandoned,
    }

    public ILevelProxy Level { get; set; } = levelProxy;
    public int MovesLeft { get; set; }
    public int MovesUsed { get; set; }
    public int Shuffles { get; set; }
    public int ExtraMovesAdded { get; set; }
    public int Points { get; set; }
    public SessionState State { get; set; }
    public int LevelSeed { get; set; }

    public Match3.Logic.Level? LevelAsset => Level.LevelAsset as Match3.Logic.Level;
    /// <summary>
    /// The two states form one pattern, so the first condition applies to both.
    /// </summary>
    public bool FirstTimeCompleted =>
        !wasCompletedBefore && State is SessionState.GoalReached or SessionState.Completed;
    public int TotalGoalAmount => LevelAsset?.collectGoals.Sum(goal => goal.goal) ?? 0;

    /// <summary>Starts counting anew; without a seed it takes the level's, or else a random one.</summary>
    public void Reset(int levelSeed)
    {
        const int none = Match3.Logic.Level.NoSeed;
        // An explicit seed wins, then the level's own, then a drawn one.
        if (levelSeed == none)
            levelSeed = LevelAsset?.Seed ?? none;
        LevelSeed = levelSeed == none ? FreshSeed.Draw() : levelSeed;
        // Raises no MovesChanged, so the caller refreshes its counters itself.
        MovesLeft = GetStartingMovesAvailable();
        MovesUsed = ExtraMovesAdded = Points = 0;
        levelBeginTime = Clock.UtcNow;
    }

    public int GetStartingMovesAvailable() => LevelAsset?.Moves ?? 0;

    /// <summary>
    /// Whole seconds since Reset, cut off and not rounded: 59.9 gives 59. Pauses count too.
    /// </summary>
    public int GetSecondsPlayed() => (int)(Clock.UtcNow - levelBeginTime).TotalSeconds;

    public void UseMove()
    {
        MovesLeft--;
        MovesUsed++;
        // Raised after both counters have changed, so listeners see them agree.
        MovesChanged(this);
    }

    public void AddExtraMoves(int numExtra)
    {
        MovesLeft += numExtra;
        ExtraMovesAdded += numExtra;
        MovesChanged(this);
    }

    public void AddShuffle() => Shuffles++;

    public void AddPoints(int value)
    {
        if (value == 0)
            return;
        Points += value;
        // Passes the amount added, not the new total.
        PointsAdded(value);
    }

    public void SetState(SessionState newState)
    {
        // Any state may follow any other, and setting the same one again still notifies.
        State = newState;
        StateChanged(this);
    }

    public void End() => Ended(this);
}
