using CorvaneModules.JSON;

namespace CorvaneModules.TieredPerformance;

/// <summary>The table of tiers by raw model that ships with the game.</summary>
public interface IFallbackDatabase
{
    Hashtable GetRawModelsToTiers();
}

/// <summary>Reads "RawModelToTier" once; an empty table when it is missing or no JSON object.</summary>
public sealed class FallbackDatabase : IFallbackDatabase
{
    private readonly Hashtable rawModelsToTiers =
        JsonText.ParseTable(Resources.Load<TextAsset>("RawModelToTier")?.Text) ?? [];

    public Hashtable GetRawModelsToTiers() => rawModelsToTiers;
}

/// <summary>Places a model by the table that ships with the game.</summary>
public interface IFallbackTierSelector
{
    Tier.TierType SelectTier(string rawModel);
}

/// <inheritdoc/>
public sealed class FallbackTierSelector(IFallbackDatabase database) : IFallbackTierSelector
{
    public Tier.TierType SelectTier(string rawModel) =>
        (database.GetRawModelsToTiers()[rawModel] as string)?.ToLowerInvariant() switch
        {
            "low" => Tier.TierType.Low,
            "high" => Tier.TierType.High,
            _ => Tier.TierType.None,
        };
}
