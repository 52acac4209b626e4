using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.BonusLevels;

/// <summary>Stands on the flow stack while a bonus level is played.</summary>
public sealed class BonusLevelFlow(ICorePlayFlow playLevelRunner) : IFlow
{
    public IEnumerator Run()
    {
        yield return playLevelRunner;
    }

    public void OnExit() { }
}

/// <summary>A bonus level costs a life like any other, but offers no retry.</summary>
public sealed class BonusLevelPlayFlowContext(Func<ILevelAttempt, IEnumerator> victoryCallback)
    : ICoinAftermathPlayFlowContext
{
    public bool ConsumesNormalLives => true;

    public bool AllowRetries => false;

    public bool SkipLevelStartView => false;

    public IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    ) => victoryCallback(levelAttempt);

    public string GetLevelDescriptionForEndUser() => L.Get("Bonus Level ");
}
