/*
 * Carries one calendar period's settings as plain serialized properties, with no checks of its
 * own: whoever reads them has to apply the level and the dates.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.LevelCalendar;

/// <summary>What the schedule says of one calendar period, at metadata version 3.</summary>
public sealed class LevelCalendarMetaData : FeatureMetaData
{
    /// <summary>
    /// Changing this id means changing the bundle ids with it; the empty default names no period.
    /// </summary>
    [
        JsonSerializable("Id"),
        Description(
            "The id of the calendar, eg Valentines, Christmas, etc. This needs to match the bundle ids in the client."
        ),
        ConfigSchema.Required
    ]
    public string Id { get; set; } = "";

    /// <summary>Compared with the one-based number of the farthest unlocked main level.</summary>
    [JsonSerializable("LevelRequired"), Description("Level required to unlocked the calendar"), ConfigSchema.Required]
    public int LevelRequired { get; set; }

    /// <summary>
    /// Starts false, which stands for the normal info view.
    /// </summary>
    [
        JsonSerializable("ShowInfoPopupFirst"),
        Description("Will show a special info pop up view once, else it will show the normal info view directly"),
        ConfigSchema.Required
    ]
    public bool ShowInfoPopupFirst { get; set; }

    /// <summary>
    /// Starts empty rather than null. As the dates are absolute, moving the feature's start date
    /// leaves them where they are.
    /// </summary>
    [
        JsonSerializable("Days"),
        Description(
            "Days defined by date in the calendar, these are global and not relative to the feature start date."
        ),
        ConfigSchema.Required
    ]
    public List<Day> Days { get; set; } = [];
}
