using CorvaneModules.Gacha;

namespace Moravel.Pending;

/// <summary>Stands where the gacha's data will: no instance runs, and it keeps the switch that it is given.</summary>
public sealed class PendingGachaSystemFeatureData : IGachaSystemFeatureDataProvider
{
    public GachaSystemMetaData? MetaData => null;

    public GachaSystemInstanceCustomData? GetInstanceCustomData() => null;

    public GachaSystemTypeCustomData? GetTypeCustomData() => null;

    public bool IsActive => false;

    public string FeatureType => "gacha-system";

    public bool IsFunctional => false;

    public bool AreAllSetsComplete() => false;

    public int ServerTime => 0;

    public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }

    public string FeatureInstanceId => "";
}
