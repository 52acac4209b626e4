/*
 * Describes an offer tier as plain data, used both for the configuration's default offers and for
 * an instance's custom offers; OfferType tells which of the price fields apply.
 */
using ConfigSchema;

namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>How an offer tier is paid.</summary>
public enum ThemedStoryOfferType
{
    /// <summary>
    /// As the zero value this is what a new setup has until OfferType is set; inserting a member
    /// above it would change that default and shift the other values.
    /// </summary>
    Free,
    Coin,
    IAP,
}

/// <summary>What one offer tier costs and gives.</summary>
public sealed class ThemedStoryOfferSetup
{
    [JsonSerializable("Identifier"), Description("For organization only")]
    public string Identifier { get; set; } = "";

    [JsonSerializable("OfferType")]
    public ThemedStoryOfferType OfferType { get; set; }

    [JsonSerializable("CoinCost"), Description("Cost in coins - for Coin types only")]
    public int CoinCost { get; set; }

    [JsonSerializable("IAPIdentifier"), Description("IAP identifier for actual price - for IAP types only")]
    public string IAPIdentifier { get; set; } = "";

    [JsonSerializable("PercentSaved"), Description("For IAP types only")]
    public int PercentSaved { get; set; }

    [JsonSerializable("Items"), HeaderTemplate("{{ self.Type }} x {{ self.Amount }}")]
    public List<ItemAmount> ItemContents { get; set; } = [];
}
