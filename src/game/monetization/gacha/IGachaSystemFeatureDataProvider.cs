namespace CorvaneModules.GachaSystem;

/// <summary>The gacha machines' feature data, as far as other modules change it.</summary>
public interface IGachaSystemFeatureDataProvider
{
    /// <summary>When true, a pack pulled with coins holds one card that the player is still missing.</summary>
    bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }
}
