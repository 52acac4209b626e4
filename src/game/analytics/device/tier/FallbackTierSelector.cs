using CorvaneModules.JSON;

namespace CorvaneModules.TieredPerformance;

/// <summary>Places a model by the table that ships with the game.</summary>
public sealed class FallbackTierSelector
{
    private readonly Hashtable rawModelsToTiers =
        JsonText.ParseTable(Resources.Load<TextAsset>("RawModelToTier")?.Text) ?? [];

    public Tier.TierType SelectTier(string rawModel) =>
        (rawModelsToTiers[rawModel] as string)?.ToLowerInvariant() switch
        {
            "low" => Tier.TierType.Low,
            "high" => Tier.TierType.High,
            _ => Tier.TierType.None,
        };
}
