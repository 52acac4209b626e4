namespace CorvaneModules.UserAccounts;

/// <summary>A player as the game service knows them through an external account.</summary>
public sealed class CloudUser
{
    [JsonSerializable("_id")]
    public string? CloudId { get; set; }

    [JsonSerializable("externalId")]
    public string? ExternalId { get; set; }

    [JsonSerializable("accountType")]
    public string? AccountType { get; set; }

    [JsonSerializable("displayName")]
    public string? DisplayName { get; set; }

    [JsonSerializable("authSecret")]
    public string? AuthSecret { get; set; }

    [JsonSerializable("pushEnabled")]
    public bool PushEnabled { get; set; }

    public string? GetFirstName(int maxLength) =>
        DisplayName?.Split(' ')[0] is { } name ? name[..Math.Min(name.Length, maxLength)] : null;
}
