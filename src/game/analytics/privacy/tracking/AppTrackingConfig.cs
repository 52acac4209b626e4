using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AppTracking;

/// <summary>From which system version on the player is asked for permission to be tracked.</summary>
[ConfigProvider("AppTracking")]
public sealed class AppTrackingConfig
{
    /// <summary>Such as 14.5.0; empty switches the request off.</summary>
    [JsonSerializable("EnableFromIOSVersion")]
    public string? EnableFromIOSVersion { get; set; }
}
