using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.ProfileInbox;

/// <summary>One item of the profile inbox, as the device keeps it.</summary>
public sealed class InboxItemData
{
    [JsonSerializable("ItemType")]
    public string? ItemType { get; set; }

    [JsonSerializable("Avatar")]
    public Avatar? Avatar { get; set; }

    [JsonSerializable("ItemId")]
    public string? ItemId { get; set; }

    /// <summary>Set when the player used the item; only removing the item clears it.</summary>
    [JsonSerializable("IsConsumedLocally")]
    public bool IsConsumedLocally { get; set; }

    [JsonSerializable("Name")]
    public string? Name { get; set; }

    public static InboxItemData From(InboxGetResultProfileInbox item) =>
        new()
        {
            ItemType = item.Type,
            Avatar = Avatar.From(item.Sender?.Avatar),
            ItemId = item.Id,
            Name = item.Sender?.UserName,
        };
}

/// <summary>The stored profile inbox.</summary>
public sealed class PersistableState
{
    [JsonSerializable("InboxItemDatas")]
    public List<InboxItemData> InboxItemDatas { get; set; } = [];

    /// <summary>
    /// Items the service confirmed as used, kept until a fetched list stops naming them, so that a list fetched
    /// before the confirmation cannot bring an item back to be used again.
    /// </summary>
    [JsonSerializable("UsedItemIds")]
    public List<string> UsedItemIds { get; set; } = [];
}

/// <summary>What came of telling the service that an item was used.</summary>
public enum ConsumeItemResult
{
    Unknown = 0,
    Success = 1,
    AlreadyConsumed = 2,
    ConnectionError = 3,
}
