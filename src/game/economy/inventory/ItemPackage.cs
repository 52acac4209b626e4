using ConfigSchema;

namespace Corvane;

/// <summary>A configured bundle of items.</summary>
[RequireAll]
public sealed class ItemPackage
{
    [JsonSerializable("Items"), ArrayFormat(ArrayFormatAttribute.ArrayFormat.table)]
    public List<ItemAmount> Items { get; set; } = [];
}

/// <summary>Questions about lists of item amounts.</summary>
public static class ItemPackageExtensions
{
    /// <summary>The amount of the first entry for the item, or 0.</summary>
    public static int GetAmount(this List<ItemAmount> list, string itemId) =>
        list.Find(entry => entry.ItemId == itemId)?.Amount ?? 0;

    /// <summary>One new entry for each item, in order of first appearance.</summary>
    public static List<ItemAmount> GetMergedItems(this List<ItemAmount> list) =>
        [.. list.GroupBy(entry => entry.ItemId, (id, entries) => new ItemAmount(id, entries.Sum(e => e.Amount)))];
}
