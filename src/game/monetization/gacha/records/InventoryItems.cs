using ConfigSchema;

namespace CorvaneModules.Gacha;

/// <summary>The contents that are not cards: of a pack, a set reward or the completion reward.</summary>
/// <remarks>Shares its name with the inventory's attribute: code that uses both must name one of them in full.</remarks>
public sealed class InventoryItems
{
    [JsonSerializable("consumables"), Title("Consumables")]
    public List<ItemAmount> Consumables { get; set; } = [];

    /// <summary>Pets and outfits, granted as game items of amount 1.</summary>
    [JsonSerializable("specialRewards"), Title("Special Rewards")]
    public List<string> SpecialRewards { get; set; } = [];
}
