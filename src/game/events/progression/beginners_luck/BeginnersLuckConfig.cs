using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.BeginnersLuck;

/// <summary>
/// The beginners luck's switch, its level rules, the medals of each tier and what the chests and the consolation prizes
/// hold. Read at every use, so that a new configuration applies at once.
/// </summary>
[ConfigProvider("BeginnersLuck")]
public sealed class BeginnersLuckConfig
{
    /// <summary>The human number of the farthest unlocked main level from which an instance may start.</summary>
    [JsonSerializable("LevelRequired")]
    public int LevelRequired { get; set; }

    [JsonSerializable("Enabled"), Description("Kill switch"), ConfigSchema.Required]
    public bool Enabled { get; set; }

    [JsonSerializable("MinimumLevelsRemaining"), Description("Minimum levels left to start the feature for a user.")]
    public int MinimumLevelsRemaining { get; set; }

    [JsonSerializable("MedalsRequiredPerTier"), Description("Medals to collect for each reward level.")]
    public List<int> MedalsRequiredPerTier { get; set; } = [];

    [
        JsonSerializable("Rewards"),
        Description("The rewards for completing the require number of levels."),
        ConfigSchema.Required
    ]
    public List<Reward> Rewards { get; set; } = [];

    [
        JsonSerializable("ConsolationPrize"),
        Description("The consolation prize for when running out of levels."),
        ConfigSchema.Required
    ]
    public List<Reward> ConsolationPrize { get; set; } = [];

    [JsonSerializable("showMapButton"), Description("Show button on map?"), ConfigSchema.Required]
    public bool ShowMapButton { get; set; }

    [
        JsonSerializable("TimesToShowInfoView"),
        Description("For how many feature instances the info view should be shown.")
    ]
    public int TimesToShowInfoView { get; set; }

    /// <summary>The chest of one tier.</summary>
    [RequireAll]
    public sealed class Reward
    {
        [JsonSerializable("ProgressionTier"), Description("The progression level for this reward (index based).")]
        public int Tier { get; set; }

        [JsonSerializable("Items"), HeaderTemplate("{{ self.Type }} x {{ self.Amount }}")]
        public List<ItemAmount> Items { get; set; } = [];

        /// <summary>The first entry of the tier; one with no items where the list has none.</summary>
        public static Reward Find(List<Reward> rewards, int tier) =>
            rewards.FirstOrDefault(reward => reward.Tier == tier) ?? new() { Tier = tier };
    }
}
