using ConfigSchema;

namespace CorvaneModules.LiveConfiguration;

/// <summary>
/// The keys of a feature's section that say whether the player may have it yet: its switch, its tutorial's, and the
/// level and day it waits for. The gacha and the season pass read them alike, each from its own section.
/// </summary>
public abstract class UnlockableFeatureConfig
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
}
