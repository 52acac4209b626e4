namespace CorvaneModules.UserSupport;

/// <summary>What the conversation keeps on the device, one record per external account.</summary>
public sealed class UserDetails
{
    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("storedMessage")]
    public string? StoredMessage { get; set; }

    [JsonSerializable("translation")]
    public bool PrefersTranslation { get; set; } = true;
}
