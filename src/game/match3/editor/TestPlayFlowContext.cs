using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace Match3.Editor;

/// <summary>The terms on which a level is tried out: free of charge, and without a victory screen.</summary>
public sealed class TestPlayFlowContext : IPlayFlowContext
{
    public bool ConsumesNormalLives => false;

    public bool AllowRetries => true;

    public bool SkipLevelStartView => false;

    public IEnumerator ShowVictoryScreenAndChooseAction(
        ILevelAttempt levelAttempt,
        EnumeratorResult<PostLevelPlayedAction> chosenAction
    )
    {
        yield break;
    }

    public string GetLevelDescriptionForEndUser() => "";
}
