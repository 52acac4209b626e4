using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Whether the level being played counts for level rush and the sprint.</summary>
public interface ILevelRushContextChecker
{
    bool IsRunningForCurrentContext();
}

/// <summary>Only main levels count: bonus levels, a teammate's level and tournaments do not.</summary>
public sealed class LevelRushContextChecker(IPlayFlowContextGetter playFlowContextGetter) : ILevelRushContextChecker
{
    public bool IsRunningForCurrentContext() =>
        !playFlowContextGetter.HasContext() || playFlowContextGetter.GetContext() is IMainLevelPlayFlowContext;
}
