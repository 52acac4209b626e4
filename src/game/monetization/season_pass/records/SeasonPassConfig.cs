/*
 * Maps one section of the live configuration to typed properties, read through a getter whose
 * result can be null, as the tutorial condition allows for. It has no logic and checks no value,
 * so a key that is left out keeps the C# default: 0 for a number, null for the lists, the avatar
 * frame id and the notification settings.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.SeasonPass;

/// <summary>The configuration section "SeasonPassConfig": no defaults of its own, the configuration sets every value.</summary>
[ConfigProvider("SeasonPassConfig")]
public sealed class SeasonPassConfig : UnlockableFeatureConfig
{
    [JsonSerializable("FeatureNotificationSettings")]
    public FeatureNotificationSettings? FeatureNotificationSettings { get; set; }

    [JsonSerializable("NumberOfLivesAfterSeasonPassPurchase")]
    [Description("Number of lives after the season pass purchase. Do not leave empty.")]
    public int NumberOfLivesAfterSeasonPassPurchase { get; set; }

    [JsonSerializable("NumberOfAllowedRetriesToLoadStreamingAsset")]
    [Description("Number of retries allowed if a streaming asset doesn't load.")]
    public int NumberOfAllowedRetriesToLoadStreamingAsset { get; set; }

    /// <summary>
    /// Null when the section has no such list, which differs from an empty one. Hard levels have a
    /// list of their own, so a change here does not reach them.
    /// </summary>
    [JsonSerializable("PointsPerLevelAttemptForRegularLevels")]
    public List<PointsPerLevelAttempt>? PointsPerLevelAttemptForRegularLevels { get; set; }

    [JsonSerializable("PointsPerLevelAttemptForHardLevels")]
    public List<PointsPerLevelAttempt>? PointsPerLevelAttemptForHardLevels { get; set; }

    [JsonSerializable("SeasonPassAvatarFrameId")]
    [Description("The ID of the Avatar Frame that is unlocked with the SeasonPass purchase")]
    public string? SeasonPassAvatarFrameId { get; set; }

    /// <summary>The points that a level won at one attempt gives.</summary>
    public sealed class PointsPerLevelAttempt
    {
        [JsonSerializable("Id")]
        public string Id { get; set; } = "";

        [JsonSerializable("LevelAttempt")]
        public int LevelAttempt { get; set; }

        [JsonSerializable("Points")]
        public int Points { get; set; }
    }
}
