using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Makes the flow that stands on the flow stack while a tournament level is played.</summary>
public interface IAttemptsTournamentEOCLevelFlowFactory
{
    IAttemptsTournamentEOCLevelFlow CreateLevelFlow(ICorePlayFlow corePlayFlow);
}

/// <summary>Ends when its level's play ends; its type on top of the stack tells others that a tournament level runs.</summary>
public sealed class AttemptsTournamentEOCLevelFlow(ICorePlayFlow corePlayFlow) : IAttemptsTournamentEOCLevelFlow
{
    public IEnumerator Run()
    {
        yield return corePlayFlow;
    }

    public void OnExit() { }
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelFlowFactory"/>
public sealed class AttemptsTournamentEOCLevelFlowFactory : IAttemptsTournamentEOCLevelFlowFactory
{
    public IAttemptsTournamentEOCLevelFlow CreateLevelFlow(ICorePlayFlow corePlayFlow) =>
        new AttemptsTournamentEOCLevelFlow(corePlayFlow);
}
