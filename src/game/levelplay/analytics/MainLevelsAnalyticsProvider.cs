/*
 * Answers questions about main level progress by asking the levels manager afresh on each call, so
 * an event reports the progress of the moment it reads it. The farthest unlocked level is the
 * starting point, and the farthest completed one is derived as the level just before it.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The main progression, as the level events describe it.</summary>
public interface IMainProgressionForAnalytics
{
    int MaxAvailableLevel { get; }

    int MaxAvailableLevelHumanNumber { get; }

    LevelProxy GetFarthestCompletedLevelProxy();

    int GetFarthestCompletedLevelIndex();

    int GetFarthestUnlockedLevelIndex();

    int GetFarthestCompletedLevelHumanNumber();

    int GetFarthestUnlockedLevelHumanNumber();

    LevelProxy GetFarthestUnlockedLevelProxy();
}

/// <inheritdoc/>
public sealed class MainLevelsAnalyticsProvider(IMainLevelsManager mainLevels) : IMainProgressionForAnalytics
{
    public int MaxAvailableLevel => mainLevels.NumberOfAvailableLevels;

    public int MaxAvailableLevelHumanNumber => mainLevels.NumberOfAvailableLevels;

    public LevelProxy GetFarthestCompletedLevelProxy() => GetFarthestUnlockedLevelProxy().PreviousLevel;

    /// <summary>
    /// Read off the previous level's proxy, not worked out by subtracting from the unlocked index.
    /// </summary>
    public int GetFarthestCompletedLevelIndex() => GetFarthestCompletedLevelProxy().Index;

    public int GetFarthestUnlockedLevelIndex() => mainLevels.GetFarthestUnlockedLevelIndex();

    /// <summary>
    /// With level 12 unlocked this gives 11; with only level 1 unlocked it gives 0.
    /// </summary>
    public int GetFarthestCompletedLevelHumanNumber() => GetFarthestUnlockedLevelHumanNumber() - 1;

    public int GetFarthestUnlockedLevelHumanNumber() => mainLevels.GetFarthestUnlockedHumanNumber();

    public LevelProxy GetFarthestUnlockedLevelProxy() => mainLevels.GetNextLevelProxyToPlay();
}
