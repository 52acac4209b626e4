/*
 * Carries the remotely set values that activation, vault and reminders read through IConfigGetter.
 * With no values set, Enabled is false and the feature stays off.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Switches the piggy bank on for everybody and sets its thresholds; read anew at every use.</summary>
[ConfigProvider("PiggyBankConfig")]
public sealed class PiggyBankConfig
{
    [JsonSerializable("Enabled"), Description("Enable/disable feature")]
    public bool Enabled { get; set; }

    [JsonSerializable("LevelRequired"), Description("Level required for Piggy Bank to start")]
    public int LevelRequired { get; set; }

    /// <summary>
    /// Multiplies the level's coins before they are offered to the vault: 20 coins with a
    /// multiplier of 3 offer 60. At 0 nothing is added.
    /// </summary>
    [JsonSerializable("CoinsMultiplier"), Description("Coins multplier used in aftermath")]
    public int CoinsMultiplier { get; set; }

    [
        JsonSerializable("MinCoinsRequiredForPaidOpening"),
        Description("Coins required in the Piggy Bank for paid opening to become available")
    ]
    public int MinCoinsRequiredForPaidOpening { get; set; }

    /// <summary>
    /// Reaching this value exactly makes the vault full. Lowering it below what a vault holds takes
    /// no coins away, but blocks further filling.
    /// </summary>
    [JsonSerializable("MaxCoinCapacity"), Description("Max capacity of Coins")]
    public int MaxCoinCapacity { get; set; }

    /// <summary>The store product, without the app's product prefix.</summary>
    [JsonSerializable("InAppPurchaseIdentifier"), Description("IAP Identifier")]
    public string InAppPurchaseIdentifier { get; set; } = "";

    /// <summary>
    /// A value below 1 turns the limit off, so the extra delay is not applied.
    /// </summary>
    [
        JsonSerializable("NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay"),
        Description(
            "Number of times to show the popup after the piggy bank is full before introducing additional delay between each popup show."
        )
    ]
    public int NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay { get; set; }

    /// <summary>
    /// Whole hours, turned into seconds and counted from the placement's last showing after the
    /// tutorial.
    /// </summary>
    [
        JsonSerializable("AdditionalDelayInHoursBetweenPopupShowAfterFull"),
        Description(
            "Minimum time gap in hours between each popup show after it is full. Note that this comes into effect after NumberOfTimesToShowPopupAfterFullNormallyBeforeIntroducingAdditionalDelay criteria is fulfilled"
        )
    ]
    public int AdditionalDelayInHoursBetweenPopupShowAfterFull { get; set; }
}
