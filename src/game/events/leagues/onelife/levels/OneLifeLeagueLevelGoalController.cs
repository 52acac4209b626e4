using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Forgets the goal of the attempt that ended.</summary>
public interface IOneLifeLeagueLevelGoalController : ITournamentLevelGoalController
{
    void Reset();
}

/// <summary>Makes one level goal for every attempt of a play flow created while the tournament runs; the level
/// complete runner reads it and resets it.</summary>
/// <remarks>Whether the points count (a teammate's level does not) is the progression's test, not this one's.</remarks>
public sealed class OneLifeLeagueLevelGoalController : IOneLifeLeagueLevelGoalController
{
    private readonly IOneLifeLeagueActivation activation;
    private readonly ITournamentLevelGoalFactory goalFactory;
    private ITournamentLevelGoal? goal;

    public OneLifeLeagueLevelGoalController(
        IOneLifeLeagueActivation activation,
        ITournamentLevelGoalFactory goalFactory,
        IPlayFlowEvents playFlowEvents
    )
    {
        (this.activation, this.goalFactory) = (activation, goalFactory);
        playFlowEvents.PlayFlowCreated += flow =>
        {
            if (activation.TournamentIsInProgress())
                flow.LevelStartedHook.Register(LevelStarted);
        };
    }

    public int GetProgressThisLevelAttempt() => goal?.GetProgress() ?? 0;

    public void Reset()
    {
        goal?.Dispose();
        goal = null;
    }

    /// <summary>An attempt left before its first move was never reset: its goal stops counting here.</summary>
    private IEnumerator? LevelStarted(ILevelAttempt attempt)
    {
        if (activation.GetMetaData()?.ObjectiveType is not { Length: > 0 } objective)
            return null;
        Reset();
        goal = goalFactory.CreateGoal(objective, attempt.GameImplementation);
        return null;
    }
}
