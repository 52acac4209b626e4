namespace CorvaneModules.UserAccounts;

/// <summary>This installation as the game service registered it.</summary>
public sealed class CloudDevice
{
    [JsonSerializable("_id")]
    public string? CloudId { get; set; }

    [JsonSerializable("pushEnabled")]
    public bool PushEnabled { get; set; }

    [JsonSerializable("countryCode")]
    public string? CountryCode { get; set; }
}
