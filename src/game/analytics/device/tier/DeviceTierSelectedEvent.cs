/*
 * Flattens a Tier and the raw model into event parameters when the event is made, with the enums
 * sent as their names.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.TieredPerformance;

/// <summary>Reports the device's tier and how it was found.</summary>
[Event("deviceTierSelected")]
public sealed class DeviceTierSelectedEvent(Tier tier, string rawModel)
{
    public RequiredParam<string> DatabaseName { get; } = tier.DatabaseName;
    public RequiredParam<string> MappingInfo { get; } = tier.MappingInfo.ToString();
    /// <summary>
    /// Is -1 for the default tier, and 0 for one from the fallback table or chosen by hand.
    /// </summary>
    public RequiredParam<int> Passmark { get; } = tier.Passmark;
    public RequiredParam<string> RawModel { get; } = rawModel;
    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language, as in "5500,
    /// 9000"; a tier that was not scored gives "0, 0".
    /// </summary>
    public RequiredParam<string> Threshold { get; } =
        FormattableString.Invariant($"{tier.LowerThreshold}, {tier.UpperThreshold}");
    public RequiredParam<string> Tier { get; } = tier.CurrentTier.ToString();
}
