/*
 * Turns the hot streak's moments into analytics events. Each method builds one event from plain
 * values and logs it at once, keeping no state, so the caller must pass the instance, level and
 * tier as they stand at that moment.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>The hot streak's three moments as analytics events.</summary>
public interface IHotStreakAnalytics
{
    void LogStreakTierReached(string featureInstanceID, int levelNumber, int tierReached);

    void LogStreakLost(string featureInstanceID, int levelNumber, int tierReached, int streakLength);

    /// <summary>
    /// The booster runner passes the tier counted from one, CurrentTierIndex + 1, and calls this
    /// only when there are bonuses.
    /// </summary>
    void LogStreakBonusActivated(
        string featureInstanceID,
        int levelNumber,
        int tierReached,
        int streakLength,
        List<ItemAmount> bonuses
    );
}

/// <inheritdoc/>
public sealed class HotStreakAnalytics(IAnalytics analytics) : IHotStreakAnalytics
{
    public void LogStreakTierReached(string featureInstanceID, int levelNumber, int tierReached) =>
        analytics.LogEvent(new HotStreakTierReached(featureInstanceID, levelNumber, tierReached));

    public void LogStreakLost(string featureInstanceID, int levelNumber, int tierReached, int streakLength) =>
        analytics.LogEvent(new HotStreakLost(featureInstanceID, levelNumber, tierReached, streakLength));

    /// <summary>
    /// The list is flattened into joined item ids and one total, so the amount of a single item is
    /// lost: one of A and two of B are logged as "A,B" and 3.
    /// </summary>
    public void LogStreakBonusActivated(
        string featureInstanceID,
        int levelNumber,
        int tierReached,
        int streakLength,
        List<ItemAmount> bonuses
    ) =>
        analytics.LogEvent(
            new HotStreakBonusActivated(
                featureInstanceID,
                levelNumber,
                tierReached,
                streakLength,
                string.Join(",", bonuses.Select(bonus => bonus.ItemId)),
                bonuses.Sum(bonus => bonus.Amount)
            )
        );
}
