using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.MainLevels;

/// <summary>
/// Stands on the flow stack while a main level is played; what readies its start view runs first, over its own frames.
/// </summary>
public sealed class MainLevelFlow(ICorePlayFlow playLevelRunner, Func<IEnumerator>? readyStartView = null) : IFlow
{
    public IEnumerator Run()
    {
        if (readyStartView is not null)
            yield return readyStartView();
        yield return playLevelRunner;
    }

    public void OnExit() { }
}
