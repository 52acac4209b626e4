using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.ThemedStoryEvent.Data;

/// <summary>
/// What may change about the themed story events without a new build: the switch, each storyline's settings, the
/// default offers, the leftover-star gifts and the end warning. Read at every use.
/// </summary>
[ConfigProvider(ConfigName)]
public sealed class ThemedStoryFeatureConfig
{
    public const string ConfigName = "ThemedStoryEvent";

    /// <summary>Off unless the configuration says so: while off, no event is offered or entered.</summary>
    [JsonSerializable("Enabled"), Description("Kill switch")]
    public bool FeatureEnabled { get; set; }

    [JsonSerializable("OfferCooldown")]
    public int OfferCooldown { get; set; }

    [JsonSerializable("Storylines"), HeaderTemplate("{{ self.StorylineId }}")]
    public List<ThemedStoryConfig>? StoryConfigs { get; set; }

    [JsonSerializable("DefaultOffers")]
    public List<ThemedStoryOfferSetup> DefaultOffers { get; set; } = [];

    [JsonSerializable("StarRewards")]
    public List<ThemedStoryStarRewards> StarRewards { get; set; } = [];

    [
        JsonSerializable("MinutesLeftBeforeTimeWarning"),
        Description("When to start showing a warning that the feature will end soon")
    ]
    public int MinutesLeftBeforeTimeWarning { get; set; }
}
