using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Makes one level goal for every attempt of a play flow created while the tournament runs; a won attempt's
/// pieces count and are sent to the service at once, one submission at a time.</summary>
/// <remarks>Whether the pieces count (a teammate's level does not) is the progression's test, not this one's.</remarks>
public sealed class CollectionLeagueLevelGoalController : ITournamentLevelGoalController
{
    private readonly ICollectionLeagueActivation activation;
    private readonly ICollectionLeagueProgression progression;
    private readonly ITournamentLevelGoalFactory goalFactory;
    private readonly ICollectionLeagueLeaderboardUpdater updater;
    private readonly Fiber submission = new();
    private ITournamentLevelGoal? goal;

    public CollectionLeagueLevelGoalController(
        IPlayFlowEvents playFlowEvents,
        ICollectionLeagueActivation activation,
        ICollectionLeagueProgression progression,
        ITournamentLevelGoalFactory goalFactory,
        ICollectionLeagueLeaderboardUpdater updater
    )
    {
        (this.activation, this.progression, this.goalFactory, this.updater) = (
            activation,
            progression,
            goalFactory,
            updater
        );
        playFlowEvents.PlayFlowCreated += flow =>
        {
            if (!activation.TournamentIsInProgress())
                return;
            flow.LevelStartedHook.Register(LevelStarted);
            flow.LevelEndedHook.Register(LevelEnded);
        };
    }

    public int GetProgressThisLevelAttempt() => goal?.GetProgress() ?? 0;

    /// <summary>An attempt left before its first move never ended: its goal stops counting here.</summary>
    private IEnumerator? LevelStarted(ILevelAttempt attempt)
    {
        if (activation.GetMetaData()?.ObjectiveType is not { Length: > 0 } objective)
            return null;
        Forget();
        goal = goalFactory.CreateGoal(objective, attempt.GameImplementation);
        return null;
    }

    /// <summary>Points won while a submission is on its way stay pending for the next one.</summary>
    private IEnumerator? LevelEnded(ILevelAttempt attempt)
    {
        if (attempt.Completed && activation.TournamentIsInProgress())
        {
            progression.AddProgress(GetProgressThisLevelAttempt());
            if (activation.HasJoinedTournament() && submission.IsTerminated)
                submission.Start(updater.SubmitScore());
        }
        Forget();
        return null;
    }

    private void Forget()
    {
        goal?.Dispose();
        goal = null;
    }
}
