using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.SocialConfiguration;

/// <summary>The game's pages on social services, with what the player gets for following them.</summary>
[ConfigProvider("SocialConfig")]
public sealed class SocialConfig
{
    /// <summary>In order of preference.</summary>
    [JsonSerializable("Platforms")]
    public List<SocialConfigPlatform> Platforms { get; set; } = [];

    [JsonSerializable("LoginEnabled")]
    public bool LoginEnabled { get; set; }

    /// <summary>The entry of that service, or a new one with no page and no rewards.</summary>
    public SocialConfigPlatform GetPlatform(SocialPlatform platform) =>
        Platforms.Find(entry => entry.Platform == platform) ?? new() { Platform = platform };
}

/// <summary>One page of the game on a social service.</summary>
public sealed class SocialConfigPlatform
{
    [JsonSerializable("Platform")]
    public SocialPlatform Platform { get; set; }

    [JsonSerializable("AppURL")]
    public string? AppURL { get; set; }

    /// <summary>Granted the first time the player opens the page from the like-us prompt.</summary>
    [JsonSerializable("Rewards")]
    public List<ItemAmount> Rewards { get; set; } = [];
}

/// <summary>The social services that the game has pages on.</summary>
public enum SocialPlatform
{
    None,
    Facebook,
    Twitter,
    Instagram,
    YouTube,
}
