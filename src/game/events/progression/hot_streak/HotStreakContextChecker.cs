using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Whether the level being played counts for the streak.</summary>
public interface IHotStreakContextChecker
{
    bool IsBlockedByContext();
}

/// <summary>A level played to help a teammate neither raises nor resets the streak, and shows nothing of it.</summary>
public sealed class HotStreakContextChecker(IPlayFlowContextGetter playFlowContextGetter) : IHotStreakContextChecker
{
    public bool IsBlockedByContext() =>
        playFlowContextGetter.HasContext() && playFlowContextGetter.GetContext() is ILevelHelpsPlayFlowContext;
}
