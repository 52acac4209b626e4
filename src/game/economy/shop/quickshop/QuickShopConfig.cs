/*
 * Holds the live configuration that QuickShopDataFactory searches to find which shop item, if any,
 * a location offers.
 */
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.QuickShop;

/// <summary>Where the quick shop offers an item, and which.</summary>
[ConfigProvider("QuickShopConfig")]
public sealed class QuickShopConfig
{
    [JsonSerializable("QuickShopLocationConfigs"), ConfigSchema.Required]
    public List<QuickShopLocationConfig> QuickShopLocationConfigs { get; set; } = [];
}

public sealed class QuickShopLocationConfig
{
    /// <summary>
    /// Compared ordinally with the location a caller asks for, so case and spaces must match
    /// exactly.
    /// </summary>
    [JsonSerializable("Location"), ConfigSchema.Required]
    public string Location { get; set; } = "";

    [JsonSerializable("ShopItemIdentifier"), ConfigSchema.Required]
    public string ShopItemIdentifier { get; set; } = "";

    [JsonSerializable("Enabled"), ConfigSchema.Required]
    public bool Enabled { get; set; }
}
