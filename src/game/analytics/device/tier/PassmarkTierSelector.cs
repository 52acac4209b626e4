/*
 * Turns a raw model into a tier in two steps: DevicePassmarkQuery finds the first database with a
 * score, and PassmarkTierSelector holds that score against the thresholds of the same database. A
 * tier of None tells DeviceTier to look elsewhere.
 */
using static CorvaneModules.TieredPerformance.Tier;

namespace CorvaneModules.TieredPerformance;

/// <summary>The score of a model in the first database that knows it, with that database's thresholds.</summary>
public sealed record DevicePassmarkQueryResult(int Passmark, int LowThreshold, int HighThreshold, string DatabaseName);

/// <summary>Asks the databases in priority order.</summary>
public sealed class DevicePassmarkQuery(IReadOnlyList<IPassmarksDatabase> prioritizedDatabases)
{
    public DevicePassmarkQueryResult Execute(string rawModel)
    {
        foreach (var database in prioritizedDatabases)
            if (database.GetPassmark(rawModel) is var score and not PassmarksDatabase.Unknown)
            {
                var configuration = database.GetConfiguration();
                return new(
                    score,
                    configuration.ThresholdLowToNormal,
                    configuration.ThresholdNormalToHigh,
                    configuration.File ?? ""
                );
            }
        // With both thresholds at -1, neither threshold test in SelectTier applies, so an unknown
        // model ends as None.
        return new(PassmarksDatabase.Unknown, PassmarksDatabase.Unknown, PassmarksDatabase.Unknown, "None");
    }
}

/// <summary>Places a model by its benchmark score.</summary>
public interface IPassmarkTierSelector
{
    Tier SelectTier(string rawModel);
}

/// <inheritdoc/>
public sealed class PassmarkTierSelector(DevicePassmarkQuery query) : IPassmarkTierSelector
{
    public Tier SelectTier(string rawModel)
    {
        var (score, low, high, database) = query.Execute(rawModel);
        // A threshold below 1 is switched off, and High is tested first, so it wins where the
        // ranges overlap. Both limits are inclusive: with 5500 and 9000, a score of 5500 is Low,
        // 5501 is Normal and 9000 is High.
        var tier =
            high >= 1 && score >= high ? TierType.High
            : low >= 1 && score <= low ? TierType.Low
            : score <= 0 ? TierType.None
            : TierType.Normal;
        return new(tier, DeviceToTierMappingInfo.PassmarkMapping, score, database, low, high);
    }
}
