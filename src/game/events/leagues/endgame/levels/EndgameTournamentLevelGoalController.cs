using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Counts the objective in the levels of the tournament's own play flow.</summary>
public interface IEndgameTournamentLevelGoalController : ITournamentLevelGoalController
{
    /// <summary>Every attempt of this flow gets a goal of the instance's objective.</summary>
    void CreateGoalOnPlayFlow(ICorePlayFlow playFlow);

    void Reset();

    /// <summary>A goal is held: the level being played is one of the tournament's.</summary>
    bool HasGoalForCurrentLevel();
}

/// <inheritdoc cref="IEndgameTournamentLevelGoalController"/>
public sealed class EndgameTournamentLevelGoalController(
    IEndgameTournamentActivation activation,
    ITournamentLevelGoalFactory goalFactory
) : IEndgameTournamentLevelGoalController
{
    private ITournamentLevelGoal? goal;

    public void CreateGoalOnPlayFlow(ICorePlayFlow playFlow) => playFlow.LevelStartedHook.Register(LevelStarted);

    public int GetProgressThisLevelAttempt() => goal?.GetProgress() ?? 0;

    public bool HasGoalForCurrentLevel() => goal is not null;

    public void Reset()
    {
        goal?.Dispose();
        goal = null;
    }

    private IEnumerator? LevelStarted(ILevelAttempt attempt)
    {
        Reset();
        if (activation.GetMetaData()?.ObjectiveType is { Length: > 0 } objective)
            goal = goalFactory.CreateGoal(objective, attempt.GameImplementation);
        return null;
    }
}
