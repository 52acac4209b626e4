using CorvaneModules.JSON;
using static CorvaneModules.TieredPerformance.Tier;

namespace CorvaneModules.TieredPerformance;

/// <summary>Benchmark scores by raw model code; empty when its file is missing or broken.</summary>
public sealed class PassmarksDatabase(PassmarkDatabaseConfiguration configuration)
{
    public const int Unknown = -1;

    private readonly Hashtable passmarks =
        JsonText.ParseTable(Resources.Load<TextAsset>(configuration.File)?.Text) ?? [];

    public PassmarkDatabaseConfiguration GetConfiguration() => configuration;

    public int GetPassmark(string rawModel) => passmarks[rawModel] is double score ? (int)score : Unknown;
}

/// <summary>Places a model by its score in the first database that knows it.</summary>
public sealed class PassmarkTierSelector(IReadOnlyList<PassmarksDatabase> prioritizedDatabases)
{
    public Tier SelectTier(string rawModel)
    {
        const int Unknown = PassmarksDatabase.Unknown;
        if (
            prioritizedDatabases.FirstOrDefault(database => database.GetPassmark(rawModel) != Unknown) is not { } source
        )
            return new(TierType.None, DeviceToTierMappingInfo.PassmarkMapping, Unknown, "None", Unknown, Unknown);

        var configuration = source.GetConfiguration();
        var (score, low, high) = (
            source.GetPassmark(rawModel),
            configuration.ThresholdLowToNormal,
            configuration.ThresholdNormalToHigh
        );
        var tier =
            high >= 1 && score >= high ? TierType.High
            : low >= 1 && score <= low ? TierType.Low
            : score <= 0 ? TierType.None
            : TierType.Normal;
        return new(tier, DeviceToTierMappingInfo.PassmarkMapping, score, configuration.File ?? "", low, high);
    }
}
