/*
 * Holds the rules for buttons that lead to other zones of the map. A ZoneLocation carries a zone's
 * two days and its id; the generic visibility class uses it to decide listing, and the generic
 * handler uses it to choose the locked or open look and to wire the tap. The sealed classes below
 * only bind a button type to its constants. Both halves of a zone must take the same Location, or
 * listing and locking would follow different days.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.LocationHub;

/// <summary>The days of one zone: listed (locked) from the first, open from the second.</summary>
public readonly record struct ZoneLocation(int ChapterToTeaseAt, int ChapterToUnlockAt, string ZoneId)
{
    /// <summary>
    /// The teasing day is included and the unlocking day is not: with 80 and 91, day 79 gives
    /// false, 80 and 90 give true, and 91 gives false.
    /// </summary>
    public bool ShouldShowLockedState(int mainChapter) =>
        mainChapter >= ChapterToTeaseAt && mainChapter < ChapterToUnlockAt;
}

/// <summary>Lists a zone's button from its teasing day on, except while the map shows that zone.</summary>
public class ZoneLocationButtonVisibility<TButton>(
    ZoneLocation location,
    IMainMapLocationSwitch locationSwitch,
    IStorylineProgression mainProgression
) : ILocationButtonVisibility
    where TButton : ZoneLocationButton
{
    public Type ButtonType => typeof(TButton);

    /// <summary>
    /// With no map the current zone id is empty and differs from the zone's, so the day alone
    /// decides.
    /// </summary>
    public bool ShouldShowButton() =>
        locationSwitch.GetCurrentZoneId() != location.ZoneId
        && mainProgression.CurrentChapter >= location.ChapterToTeaseAt;

    public bool CanHaveNewBadge() => true;
}

/// <summary>Shows a zone's button locked before its day; an open one switches the map there.</summary>
public class ZoneLocationButtonLifecycleHandler<TButton>(
    ZoneLocation location,
    IStorylineProgression mainProgression,
    IMainMapLocationSwitch locationSwitch
) : ComponentLifecycleHandler<TButton>
    where TButton : ZoneLocationButton
{
    /// <summary>
    /// The day is read once, when the button is set up. A locked button returns before Clicked is
    /// subscribed, so tapping it moves nothing, and it stays locked even if the day arrives while
    /// it exists.
    /// </summary>
    protected override void InitializeComponent(TButton component)
    {
        if (location.ShouldShowLockedState(mainProgression.CurrentChapter))
        {
            component.ShowLockedState();
            return;
        }
        component.ShowUnlockedState();
        component.Clicked += _ => locationSwitch.SwitchLocation(location.ZoneId);
    }
}

/// <summary>
/// Listed locked on days 80 to 90 and open from 91.
/// </summary>
public static class IslandLocationConstants
{
    public const int ChapterToTeaseAt = 80;
    public const int ChapterToUnlockAt = 91;
    /// <summary>
    /// Compared with the map's current zone id and passed to its switch, so it must match the map's
    /// own id exactly.
    /// </summary>
    public const string IslandZoneId = "Main_Island";
    public static readonly ZoneLocation Location = new(ChapterToTeaseAt, ChapterToUnlockAt, IslandZoneId);
}

/// <summary>
/// Locked for a single day, 142, and open from 143.
/// </summary>
public static class FromTheAshesLocationConstants
{
    public const int ChapterToTeaseAt = 142;
    public const int ChapterToUnlockAt = 143;
    public const string ZoneId = "SS02_CaliforniaFires";
    public static readonly ZoneLocation Location = new(ChapterToTeaseAt, ChapterToUnlockAt, ZoneId);
}

/// <summary>
/// Locked on day 148 only, and open from 149.
/// </summary>
public static class HoneymoonAdventureLocationConstants
{
    public const int ChapterToTeaseAt = 148;
    public const int ChapterToUnlockAt = 149;
    public const string ZoneId = "Montarino_City";
    public static readonly ZoneLocation Location = new(ChapterToTeaseAt, ChapterToUnlockAt, ZoneId);
}

public sealed class IslandLocationButtonVisibility(
    IMainMapLocationSwitch locationSwitch,
    IStorylineProgression mainProgression
)
    : ZoneLocationButtonVisibility<IslandLocationButton>(
        IslandLocationConstants.Location,
        locationSwitch,
        mainProgression
    );

public sealed class FromTheAshesLocationButtonVisibility(
    IMainMapLocationSwitch locationSwitch,
    IStorylineProgression mainProgression
)
    : ZoneLocationButtonVisibility<FromTheAshesLocationButton>(
        FromTheAshesLocationConstants.Location,
        locationSwitch,
        mainProgression
    );

public sealed class HoneymoonAdventureLocationButtonVisibility(
    IMainMapLocationSwitch locationSwitch,
    IStorylineProgression mainProgression
)
    : ZoneLocationButtonVisibility<HoneymoonAdventureLocationButton>(
        HoneymoonAdventureLocationConstants.Location,
        locationSwitch,
        mainProgression
    );

public sealed class IslandLocationButtonLifecycleHandler(
    IStorylineProgression mainProgression,
    IMainMapLocationSwitch locationSwitch
)
    : ZoneLocationButtonLifecycleHandler<IslandLocationButton>(
        IslandLocationConstants.Location,
        mainProgression,
        locationSwitch
    );

public sealed class FromTheAshesLocationButtonLifecycleHandler(
    IStorylineProgression mainProgression,
    IMainMapLocationSwitch locationSwitch
)
    : ZoneLocationButtonLifecycleHandler<FromTheAshesLocationButton>(
        FromTheAshesLocationConstants.Location,
        mainProgression,
        locationSwitch
    );

public sealed class HoneymoonAdventureLocationButtonLifecycleHandler(
    IStorylineProgression mainProgression,
    IMainMapLocationSwitch locationSwitch
)
    : ZoneLocationButtonLifecycleHandler<HoneymoonAdventureLocationButton>(
        HoneymoonAdventureLocationConstants.Location,
        mainProgression,
        locationSwitch
    );
