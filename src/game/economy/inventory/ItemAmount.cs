/*
 * Pairs an item id with a count in a form that configuration and saved data can carry.
 */
using ConfigSchema;

namespace Corvane;

/// <summary>So many of one item, as shop items, offers and rewards list them.</summary>
public sealed class ItemAmount
{
    public ItemAmount() { }

    public ItemAmount(string itemId, int amount) => (ItemId, Amount) = (itemId, amount);

    /// <summary>
    /// Has no storage of its own: it reads and writes ItemId, so a value under either serialized
    /// name ends up in the same property.
    /// </summary>
    [JsonSerializable("ItemId"), IgnoreProperty, Obsolete("No longer used, only used by old clients")]
    public string _itemId
    {
        get => ItemId;
        set => ItemId = value;
    }

    [JsonSerializable("Type"), ConfigSchema.Required, InventoryItems]
    public string ItemId { get; set; } = "";

    [JsonSerializable("Amount"), ConfigSchema.Required]
    public int Amount { get; set; }

    public override string ToString() => $"{Amount} {ItemId}";
}
