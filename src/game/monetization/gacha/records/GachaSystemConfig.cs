using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Gacha;

/// <summary>The configuration section "GachaSystemConfig": the feature's switch, its requirements and its token tables.</summary>
[ConfigProvider("GachaSystemConfig")]
public sealed class GachaSystemConfig
{
    [JsonSerializable("Enabled"), Description("Is feature enabled?")]
    public bool FeatureEnabled { get; set; }

    [JsonSerializable("TutorialEnabled"), Description("Is tutorial enabled?")]
    public bool TutorialEnabled { get; set; }

    [JsonSerializable("LevelRequiredToUnlock")]
    [Description("Minimum level to unlock the feature. Leave empty for no requirement.")]
    public int LevelRequired { get; set; }

    /// <summary>A day is a chapter of the main storyline.</summary>
    [JsonSerializable("DayRequiredToUnlock")]
    [Description("Minimum day to unlock the feature. Leave empty for no requirement.")]
    public int DayRequired { get; set; }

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
