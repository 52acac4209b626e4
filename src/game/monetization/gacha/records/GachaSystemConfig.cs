using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Gacha;

/// <summary>The configuration section "GachaSystemConfig": the feature's switch, its requirements and its token tables.</summary>
[ConfigProvider("GachaSystemConfig")]
public sealed class GachaSystemConfig : UnlockableFeatureConfig
{
    [JsonSerializable("LevelStartBadgeEnabled"), Description("Should level start badge be shown?")]
    public bool LevelStartBadgeEnabled { get; set; }

    [JsonSerializable("MapButtonNotificationIconEnabled"), Description("Should map button notification icon be shown?")]
    public bool MapButtonNotificationIconEnabled { get; set; }

    [JsonSerializable("GachaTokensPerLevelAttemptForRegularLevels")]
    public List<GachaTokensPerLevelAttempt>? GachaTokensPerLevelAttemptForRegularLevels { get; set; }

    [JsonSerializable("GachaTokensPerLevelAttemptForHardLevels")]
    public List<GachaTokensPerLevelAttempt>? GachaTokensPerLevelAttemptForHardLevels { get; set; }

    /// <summary>The tokens that a level won at one attempt gives.</summary>
    public sealed class GachaTokensPerLevelAttempt
    {
        [JsonSerializable("Id")]
        public string Id { get; set; } = "";

        /// <summary>1 for a first attempt.</summary>
        [JsonSerializable("LevelAttempt")]
        public int LevelAttempt { get; set; }

        [JsonSerializable("Tokens")]
        public int Tokens { get; set; }
    }
}
