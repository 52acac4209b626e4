using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.TieredPerformance;

/// <summary>The stored form of a tier chosen by hand.</summary>
public sealed class PersistableTier
{
    [JsonSerializable("Tier")]
    public int Tier { get; set; }
}

/// <summary>The tier chosen by hand, or none.</summary>
public interface IPersistableTierCache
{
    Tier.TierType GetTier();

    /// <summary>Writes only when the tier changes.</summary>
    void SetTier(Tier.TierType tier);
}

/// <inheritdoc/>
public sealed class PersistableTierCache(ILocalStorageObject<PersistableTier> storage) : IPersistableTierCache
{
    private Tier.TierType chosen = (Tier.TierType)storage.Load().Tier;

    public Tier.TierType GetTier() => chosen;

    public void SetTier(Tier.TierType tier)
    {
        if (tier == chosen)
            return;
        chosen = tier;
        storage.Save(new() { Tier = (int)tier });
    }
}
