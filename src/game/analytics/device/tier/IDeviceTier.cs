namespace CorvaneModules.TieredPerformance;

/// <summary>How rich the content can be on this device; decided once, at the first request.</summary>
public interface IDeviceTier
{
    event Action<Tier> TierChanged;

    Tier GetTier();

    /// <summary>Stores a tier chosen by hand, which applies from the next start.</summary>
    void SetTierAndQuit(Tier.TierType tier);

    void UseDefaultTierAndQuit();
}
