namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="RequestTierBoostersInTeamRequest"/>.</summary>
public sealed class RequestTierBoostersInTeamParameters : CloudDto
{
    [JsonSerializable("tiers")]
    public List<RequestTierBoosterDTO>? Tiers { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }
}

/// <summary>A tier of a booster request: how many helps reach it and what it grants.</summary>
public sealed class RequestTierBoosterDTO : CloudDto
{
    [JsonSerializable("helps")]
    public int Helps { get; set; }

    [JsonSerializable("reward")]
    public int Reward { get; set; }
}

/// <summary>The body of <see cref="SendTierBoosterInTeamRequest"/>.</summary>
public sealed class SendTierBoosterInTeamParameters : CloudDto
{
    [JsonSerializable("inventoryItemRequestId")]
    public string? InventoryItemRequestId { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }
}

/// <summary>A teammate's open tiered request; its type is the booster ids joined by commas.</summary>
public sealed class TierBoostersRequestDTO : ItemRequestDTO
{
    [JsonSerializable("receivedItems")]
    public List<ReceivedItemsDTO>? ReceivedItems { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("tiers")]
    public List<RequestTierBoosterDTO>? Tiers { get; set; }
}

/// <summary>The reply to <see cref="ClaimTierBoostersInTeamRequest"/>.</summary>
public sealed class ClaimTierBoostersInTeamResult : CloudDto
{
    [JsonSerializable("inventoryItemRequest")]
    public InventoryTierItemDTO? InventoryItemRequest { get; set; }
}

/// <summary>A claimed tiered request with the number of helps that arrived.</summary>
public sealed class InventoryTierItemDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("tiers")]
    public List<RequestTierBoosterDTO>? Tiers { get; set; }

    [JsonSerializable("receivedHelps")]
    public int ReceivedHelps { get; set; }
}
