using CorvaneModules.GachaSystem;

namespace Moravel.Pending;

/// <summary>Stands where the gacha machines will: it keeps the switch that it is given, and no machine reads it.</summary>
public sealed class PendingGachaSystemFeatureData : IGachaSystemFeatureDataProvider
{
    public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }
}
