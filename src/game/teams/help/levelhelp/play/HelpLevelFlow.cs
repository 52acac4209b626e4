using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.LevelHelps;

/// <summary>Stands on the flow stack while a teammate's level is played, and tells what came of it.</summary>
public interface IHelpLevelFlow : IFlow
{
    /// <summary>Valid once the flow has run.</summary>
    LevelHelpResult GetResult();
}

/// <inheritdoc/>
public sealed class HelpLevelFlow(ICorePlayFlow corePlayFlow) : IHelpLevelFlow
{
    public IEnumerator Run()
    {
        yield return corePlayFlow;
    }

    public void OnExit() { }

    public LevelHelpResult GetResult() => new ResultHandler(corePlayFlow.FinalLevelAttempt).GetResult();
}
