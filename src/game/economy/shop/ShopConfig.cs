/*
 * Holds the live configuration that ShopManager reads afresh at each lookup. Single items are
 * searched for in list order, so the first of two entries with the same type or store identifier
 * wins.
 */
using CorvaneModules.LiveConfiguration;

namespace Corvane;

/// <summary>What the coin shop and the coin-paid items sell, and a few switches of the shop's look.</summary>
[ConfigProvider("ShopConfig")]
public sealed class ShopConfig
{
    [JsonSerializable("ShopItems")]
    public List<ShopItem> ShopItems { get; set; } = [];

    [JsonSerializable("ShowInfiniteLifeRibbon")]
    public bool ShowInfiniteLifeRibbon { get; set; }

    [JsonSerializable("ShowMostPopularSticker")]
    public bool ShowMostPopularSticker { get; set; }

    [JsonSerializable("ShowBestOfferSticker")]
    public bool ShowBestOfferSticker { get; set; }

    [JsonSerializable("ShowOffersInShop")]
    public bool ShowOffersInShop { get; set; }

    [JsonSerializable("ShowSaveAmountText")]
    public bool ShowSaveAmountText { get; set; }

    /// <summary>
    /// Null when the configuration gives no reward, unlike ShopItems, which starts as an empty
    /// list.
    /// </summary>
    [JsonSerializable("RewardForWatchingAd")]
    public List<ItemAmount>? RewardForWatchingAd { get; set; }

    [JsonSerializable("MinimumVersionToShowAdRemovalTextIOS")]
    public string? MinimumVersionToShowAdRemovalTextIOS { get; set; }
}
