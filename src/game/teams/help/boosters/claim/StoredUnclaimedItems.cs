namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters of claims not yet given, as stored.</summary>
public sealed class StoredUnclaimedItems
{
    [JsonSerializable("Items")]
    public List<ItemAmount> Items { get; set; } = [];
}
