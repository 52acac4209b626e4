using Orvelind.Platform;

namespace CorvaneModules.TieredPerformance;

/// <summary>How a device's tier was found.</summary>
public enum DeviceToTierMappingInfo
{
    PassmarkMapping,
    FallbackMapping,
    UserMapping,
    NoMapping,
}

/// <summary>A performance tier, with what it was decided from.</summary>
public sealed record Tier(
    Tier.TierType CurrentTier,
    DeviceToTierMappingInfo MappingInfo = DeviceToTierMappingInfo.NoMapping,
    int Passmark = 0,
    string DatabaseName = "None",
    int LowerThreshold = 0,
    int UpperThreshold = 0
)
{
    public enum TierType
    {
        None,
        Low,
        Normal,
        High,
    }

    /// <summary>The tier of a model that no table knows, as most computers are.</summary>
    public static Tier GetDefaultTier() => new(Machine.IsWeak ? TierType.Low : TierType.High, Passmark: -1);
}
