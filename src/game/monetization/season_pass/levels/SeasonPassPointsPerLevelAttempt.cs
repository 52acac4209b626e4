using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tokens;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassPointsPerLevelAttempt
{
    int GetPoints(LevelDifficulty levelDifficulty, int attemptCount);
}

/// <summary>
/// Points by the winning attempt, one table for regular levels and one for hard ones; an attempt that no row names
/// gives the row of the largest attempt. A missing or empty table gives 0, so that a level's end never fails on it.
/// </summary>
public sealed class SeasonPassPointsPerLevelAttempt : ISeasonPassPointsPerLevelAttempt
{
    private readonly IConfigGetter<SeasonPassConfig> configGetter;
    private SortedDictionary<int, int>? pointsPerLevelAttemptForRegularLevels;
    private SortedDictionary<int, int>? pointsPerLevelAttemptForHardLevels;
    private SeasonPassConfig? seasonPassConfig;

    /// <param name="subscribeToConfigurationUpdates">Hooks the configuration manager's update event.</param>
    public SeasonPassPointsPerLevelAttempt(
        IConfigGetter<SeasonPassConfig> configGetter,
        Action<Action>? subscribeToConfigurationUpdates
    )
    {
        this.configGetter = configGetter;
        subscribeToConfigurationUpdates?.Invoke(InvalidateCache);
    }

    public void InvalidateCache()
    {
        seasonPassConfig = null;
        pointsPerLevelAttemptForRegularLevels = pointsPerLevelAttemptForHardLevels = null;
    }

    public int GetPoints(LevelDifficulty levelDifficulty, int attemptCount)
    {
        if (seasonPassConfig?.PointsPerLevelAttemptForRegularLevels is null)
            seasonPassConfig = configGetter.Get();
        pointsPerLevelAttemptForRegularLevels ??= Build(seasonPassConfig?.PointsPerLevelAttemptForRegularLevels);
        pointsPerLevelAttemptForHardLevels ??= Build(seasonPassConfig?.PointsPerLevelAttemptForHardLevels);
        var table =
            (int)levelDifficulty < 2 ? pointsPerLevelAttemptForRegularLevels : pointsPerLevelAttemptForHardLevels;
        return AttemptTable.Lookup(table, attemptCount);
    }

    /// <summary>A repeated attempt keeps its first row.</summary>
    private static SortedDictionary<int, int> Build(List<SeasonPassConfig.PointsPerLevelAttempt>? rows) =>
        AttemptTable.Build(rows, row => row.LevelAttempt, row => row.Points);
}
