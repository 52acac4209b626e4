/*
 * Ties the dashboard's sections together: machines name their packs from the pack section, and the
 * resolver of unique cards compares the set section with the cards a player owns.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Gacha;

/// <summary>What the dashboard configures for one instance of "gacha-system", metadata version 1.</summary>
public sealed class GachaSystemMetaData : FeatureMetaData
{
    [JsonSerializable("packList"), ConfigSchema.Required, Title("PACKS")]
    public PackList PackList { get; set; } = new();

    [JsonSerializable("duplicates"), ConfigSchema.Required, Title("DUPLICATES")]
    public DuplicatesConfig Duplicates { get; set; } = new();

    [JsonSerializable("startingCurrency"), ConfigSchema.Required, Title("STARTING CURRENCY")]
    public StartCurrencyConfig StartCurrency { get; set; } = new();

    /// <summary>
    /// Order matters: MachineList.For returns the first machine of a currency, so a later one with
    /// the same currency is not found through it.
    /// </summary>
    [JsonSerializable("machineList"), ConfigSchema.Required, Title("MACHINES")]
    public MachineList MachineList { get; set; } = new();

    [JsonSerializable("setList"), ConfigSchema.Required, Title("SETS")]
    public SetList SetList { get; set; } = new();
}
