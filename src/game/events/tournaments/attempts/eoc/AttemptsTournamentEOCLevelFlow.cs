using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Makes the flow that stands on the flow stack while a tournament level is played.</summary>
public interface IAttemptsTournamentEOCLevelFlowFactory
{
    /// <summary>Raised when a tournament level's flow leaves the stack, however its play ended.</summary>
    event Action LevelFlowEnded;

    IAttemptsTournamentEOCLevelFlow CreateLevelFlow(ICorePlayFlow corePlayFlow);
}

/// <summary>Ends when its level's play ends; its type on top of the stack tells others that a tournament level runs.</summary>
public sealed class AttemptsTournamentEOCLevelFlow(ICorePlayFlow corePlayFlow, Action ended)
    : IAttemptsTournamentEOCLevelFlow
{
    public IEnumerator Run()
    {
        yield return corePlayFlow;
    }

    public void OnExit() => ended();
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelFlowFactory"/>
public sealed class AttemptsTournamentEOCLevelFlowFactory : IAttemptsTournamentEOCLevelFlowFactory
{
    public event Action LevelFlowEnded = delegate { };

    public IAttemptsTournamentEOCLevelFlow CreateLevelFlow(ICorePlayFlow corePlayFlow) =>
        new AttemptsTournamentEOCLevelFlow(corePlayFlow, () => LevelFlowEnded());
}
