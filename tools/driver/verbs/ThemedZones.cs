namespace Orvelind.Tools.Driver;

/// <summary>
/// What the story player reads in a themed event's own zone: each event's task list, known by its heading, and its view
/// for too few of its stars, known by its title. The zone's play button is the garden's own, moved into the zone's bar.
/// </summary>
public static class ThemedZones
{
    /// <summary>The zone's play button, which plays the next main level and so earns the event's stars.</summary>
    public const string Play = "ThemeMapButtonsView/Play";

    /// <summary>A task's price on the zone's list, and a task that costs nothing.</summary>
    public const string Price = "ThemedBrowseTasksView/Price";

    public const string Free = "ThemedBrowseTasksView/Free";

    public const string CloseList = "ThemedBrowseTasksView/Content/Frame/Close";

    /// <summary>Each event's list heading and the title of its view for too few stars.</summary>
    public static readonly (string ListHeading, string MoreStars)[] Events =
    [
        ("Spend festival stars to light the fair", "More festival stars!"),
        ("Spend heart stars to wake the roses", "More heart stars!"),
        ("Spend pumpkin stars to dress the garden", "More pumpkin stars!"),
    ];
}
