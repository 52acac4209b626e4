/*
 * Holds the scheduled settings that the rest of the teaser reads through GetMetaData.
 * TeaserButtonConditions tests the version, level, day and storyline fields, TimeProvider turns
 * the target date into seconds left, and the view picks its texts and buttons from the rest.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace Moravel.Teaser;

/// <summary>What the schedule says of one teaser: what it announces, to whom, and until when it counts down.</summary>
public sealed class TeaserFeatureMetaData : FeatureMetaData
{
    [JsonSerializable("TeaserId"), Title("Teaser ID"), Description("Identifier used for analytics.")]
    public string TeaserId { get; set; } = "";

    /// <summary>
    /// When empty, the button skips its check for an already begun storyline, and the view keeps
    /// its template's own texts.
    /// </summary>
    [JsonSerializable("ThemedStoryId"), Title("Themed story ID"), Description("ID of the themed story being teased.")]
    public string ThemedStoryId { get; set; } = "";

    [
        JsonSerializable("HideRequirementsAtChapter"),
        Title("Hide requirements at chapter"),
        Description(
            "Will hide the unlock requirements for users who have reached this chapter. Leave at 0 to never hide."
        )
    ]
    public int HideRequirementsAtChapter { get; set; }

    /// <summary>
    /// The bound is inclusive: 1.67.5 admits app 1.67.5 but not 1.67.6. A missing part ranks below
    /// zero, so 1.67 would shut out app 1.67.0.
    /// </summary>
    [
        JsonSerializable("MaxVersionToShowTeaserTo"),
        Title("Maximum version to show teaser to"),
        Description("Always give major, minor and patch versions. Example: 1.67.5")
    ]
    public string MaxVersionToShowTeaserTo { get; set; } = "";

    [JsonSerializable("MinLevelRequiredToSeeTeaser"), Title("Minimum level required to see teaser")]
    public int MinLevelRequiredToSeeTeaser { get; set; }

    [JsonSerializable("MinDayRequiredToSeeTeaser"), Title("Minimum day required to see teaser")]
    public int MinDayRequiredToSeeTeaser { get; set; }

    /// <summary>
    /// Inclusive, and 0 or less means no upper limit: at 50, a player on level 50 sees the button
    /// and one on 51 does not.
    /// </summary>
    [JsonSerializable("MaxLevelToShowTeaser"), Title("Maximum level to show teaser")]
    public int MaxLevelToShowTeaser { get; set; }

    /// <summary>
    /// Text without an offset is taken as UTC; text that cannot be parsed leaves zero seconds.
    /// </summary>
    [
        JsonSerializable("TargetDateTimeForCountdown"),
        Title("Target date and time for countdown"),
        Description("Timer will count down until it reaches this time.")
    ]
    public string TargetDateTimeForCountdown { get; set; } = "";

    /// <summary>The countdown's end, read as a UTC time; none when the text is no date.</summary>
    public DateTime? CountdownTarget =>
        DateTime.TryParse(
            TargetDateTimeForCountdown,
            System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal,
            out var target
        )
            ? target
            : null;

    [
        JsonSerializable("IsTheUpdateWithTheContentAvailable"),
        Title("Is the update with the teased content available?"),
        Description(
            "When this is set to true, players on older versions will see Update instead of Soon on button and popup, and will be redirected to the store."
        )
    ]
    public bool IsTheUpdateWithTheContentAvailable { get; set; }
}
