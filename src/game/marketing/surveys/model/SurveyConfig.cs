using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Surveys;

/// <summary>The surveys' switch, and the level before which a new player is not asked.</summary>
[ConfigProvider(ConfigName)]
public sealed class SurveyConfig
{
    public const string ConfigName = "Survey";

    [JsonSerializable("Enabled"), ConfigSchema.Required, Description("Whether or not the survey is enabled")]
    public bool Enabled { get; set; }

    /// <summary>A new player's first levels are not interrupted: no survey starts before this level is reached.</summary>
    [JsonSerializable("LevelRequired"), Description("The level from which a player is asked to take a survey")]
    public int LevelRequired { get; set; }
}
