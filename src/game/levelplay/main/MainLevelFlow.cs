using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.MainLevels;

/// <summary>Stands on the flow stack while a main level is played.</summary>
public sealed class MainLevelFlow(ICorePlayFlow playLevelRunner) : IFlow
{
    public IEnumerator Run()
    {
        yield return playLevelRunner;
    }

    public void OnExit() { }
}
