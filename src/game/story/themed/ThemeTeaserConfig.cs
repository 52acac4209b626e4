/*
 * Plain settings that the configuration system fills by the JSON key on each property. A key that
 * is absent leaves the property at its C# default: false, 0, null or the earliest DateTime. The
 * keys are the contract with the served configuration, so a property can be renamed freely but its
 * key cannot.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Story.ThemedStory;

/// <summary>The teaser of a coming themed story; declared so that the configuration knows it, and read by nothing yet.</summary>
[ConfigProvider("ThemeTeaserConfig")]
public sealed class ThemeTeaserConfig
{
    [JsonSerializable("Enabled"), Description("Killswitch for the feature")]
    public bool Enabled { get; set; }

    /// <summary>
    /// The key ends in "To" and the property does not; keep the two apart when searching or
    /// renaming.
    /// </summary>
    [
        JsonSerializable("MaxVersionToShowTeaserTo"),
        Description("Always give major, minor and patch versions. Example: 1.67.5")
    ]
    public string? MaxVersionToShowTeaser { get; set; }

    [JsonSerializable("StorylineIdentifier")]
    public string? StorylineIdentifier { get; set; }

    [JsonSerializable("MinLevelRequiredToSeeTeaser")]
    public int MinLevelRequiredToSeeTeaser { get; set; }

    [JsonSerializable("MinDayRequiredToSeeTeaser")]
    public int MinDayRequiredToSeeTeaser { get; set; }

    [JsonSerializable("StartDate"), Description("The teaser button will start showing on 00:00 UTC time on this date.")]
    public DateTime StartDate { get; set; }

    /// <summary>
    /// Held as text, so a reader has to parse it, and into a 64-bit number: 30 days are
    /// 2,592,000,000 milliseconds, above the int limit of 2,147,483,647.
    /// </summary>
    [JsonSerializable("DurationInMilliseconds")]
    [Description("The teaser button will be visible for this many milliseconds after the specified start date.")]
    public string? DurationInMilliseconds { get; set; }

    [JsonSerializable("MaxLevelToShowTeaser")]
    public int MaxLevelToShowTeaser { get; set; }

    [JsonSerializable("IsTheUpdateWithTheThemeAvailable")]
    [Description(
        "When this is set to true, the player on older versions will see Update instead of Soon on theme button and popup, and will be redirected to the store."
    )]
    public bool IsTheUpdateWithTheThemeAvailable { get; set; }
}
