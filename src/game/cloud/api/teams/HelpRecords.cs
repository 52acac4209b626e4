namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="RequestLivesInTeamRequest"/>.</summary>
public sealed class RequestLivesInTeamParameters : CloudDto
{
    [JsonSerializable("amount")]
    public int Amount { get; set; }
}

/// <summary>The reply to <see cref="RequestLivesInTeamRequest"/>.</summary>
public sealed class RequestLivesInTeamResult : CloudDto
{
    [JsonSerializable("livesRequest")]
    public CreatedItemRequestDTO? LivesRequest { get; set; }
}

/// <summary>The body of <see cref="SendLifeInTeamRequest"/>.</summary>
public sealed class SendLifeInTeamParameters : CloudDto
{
    [JsonSerializable("lifeRequestId")]
    public string? LifeRequestId { get; set; }
}

/// <summary>The id of a new request for lives or boosters.</summary>
public sealed class CreatedItemRequestDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }
}

/// <summary>What every teammate's open request for lives or boosters carries: its id, who asked, how many and when.</summary>
public abstract class ItemRequestDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("profile")]
    public ProfileDTO? Profile { get; set; }

    [JsonSerializable("amount")]
    public int Amount { get; set; }

    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }
}

/// <summary>A teammate's open request for lives.</summary>
public sealed class LivesRequestDTO : ItemRequestDTO
{
    [JsonSerializable("receivedLives")]
    public List<ReceivedItemsDTO>? ReceivedLives { get; set; }
}

/// <summary>A gift received on a request, with the giver's profile id.</summary>
public sealed class ReceivedItemsDTO : CloudDto
{
    [JsonSerializable("sender")]
    public string? Sender { get; set; }

    [JsonSerializable("sendDate")]
    public string? SendDate { get; set; }
}

/// <summary>The body of <see cref="RequestBoostersInTeamRequest"/>.</summary>
public sealed class RequestBoostersInTeamParameters : CloudDto
{
    [JsonSerializable("amount")]
    public int Amount { get; set; }
}

/// <summary>The reply to <see cref="RequestBoostersInTeamRequest"/> and its kin.</summary>
public sealed class RequestBoostersInTeamResult : CloudDto
{
    [JsonSerializable("inventoryItemRequest")]
    public CreatedItemRequestDTO? InventoryItemRequest { get; set; }
}

/// <summary>The body of <see cref="SendBoosterInTeamRequest"/>.</summary>
public sealed class SendBoosterInTeamParameters : CloudDto
{
    [JsonSerializable("inventoryItemRequestId")]
    public string? InventoryItemRequestId { get; set; }
}

/// <summary>The body of <see cref="ClaimBoostersInTeamRequest"/> and its kin.</summary>
public sealed class ClaimBoostersInTeamParameters : CloudDto
{
    [JsonSerializable("inventoryItemRequestId")]
    public string? InventoryItemRequestId { get; set; }

    /// <summary>The id that the game wrote down before it asked; the service answers a claim asked again under it alike.</summary>
    [JsonSerializable("claimId")]
    public string? ClaimId { get; set; }
}

/// <summary>A teammate's open request for a plain amount of boosters.</summary>
public sealed class BoostersRequestDTO : ItemRequestDTO
{
    [JsonSerializable("receivedItems")]
    public List<ReceivedItemsDTO>? ReceivedItems { get; set; }
}

/// <summary>The reply to <see cref="ClaimBoostersInTeamRequest"/>.</summary>
public sealed class ClaimBoostersInTeamResult : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("amount")]
    public decimal? Amount { get; set; }

    [JsonSerializable("inventoryItemRequest")]
    public InventoryItemDTO? InventoryItemRequest { get; set; }
}

/// <summary>A claimed booster request with its gifts.</summary>
public sealed class InventoryItemDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("amount")]
    public decimal Amount { get; set; }

    [JsonSerializable("receivedItems")]
    public List<DonorDTO>? ReceivedItems { get; set; }
}

/// <summary>A gift with the giver's whole profile.</summary>
public sealed class DonorDTO : CloudDto
{
    [JsonSerializable("sender")]
    public ProfileDTO? Sender { get; set; }

    [JsonSerializable("sendDate")]
    public string? SendDate { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }
}
