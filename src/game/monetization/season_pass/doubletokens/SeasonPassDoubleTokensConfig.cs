using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.SeasonPass;

/// <summary>The configuration section "SeasonPassDoubleTokensConfig"; a missing switch reads as off.</summary>
[ConfigProvider("SeasonPassDoubleTokensConfig")]
public sealed class SeasonPassDoubleTokensConfig
{
    [JsonSerializable("Enabled"), Description("Is feature enabled?")]
    public bool FeatureEnabled { get; set; }
}
