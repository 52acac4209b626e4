using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.VuvizuSprint;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// A race of won levels towards gifts in order, as the game and its tools know it: level rush, the sprint, and any
/// further race of the sprint's rules. The boot builds each row and hands stage 17 its handler and level screens' areas,
/// its runnable and map button stand after the sprint's wherever the placements and the map's buttons leave them out,
/// and the tools make their row and the grants check of its gifts from it.
/// </summary>
/// <param name="Type">The "type" that its instances carry in the service's schedule.</param>
/// <param name="Name">The name of its saved preferences, of its runnable at the map's rest (<c>Name</c> +
/// "Placement"), of the tag of its gifts (<c>Name</c> + "Reward") and, for a further race, of its reports. Level
/// rush's and the sprint's are in players' profiles and reports, so they never change.</param>
/// <param name="Notification">The text of the notification before its instance ends.</param>
/// <param name="Config">The type of its configuration record. A further race's is the sprint's type, as it plays by the
/// sprint's rules, read from a section of its own, <c>Name</c> + "Config", with a switch and defaults of its own.</param>
/// <param name="Assets">The folder of its looks, whose templates are named after it: the level screens'
/// <c>ProgressAndTimer</c> and <c>ProgressTimerAndButton</c>, the <c>InfoView</c> and the map's <c>InfoButton</c>.</param>
/// <param name="Tiers">The report of its wins, from whose tiers reached the grants check knows how many gifts it owes
/// (a further race's is <see cref="RaceProgressedEvent"/>, which names it).</param>
/// <param name="InfoAssets">The folder of its info view and button where it is another than <paramref name="Assets"/>.</param>
/// <param name="Called">What the grants check calls it; a further race is called by its type.</param>
public sealed record LevelRushKind(
    string Type,
    string Name,
    ILevelRushNotificationProvider Notification,
    Type Config,
    string Assets,
    Type? Tiers,
    string? InfoAssets = null,
    string? Called = null
)
{
    public static readonly LevelRushKind LevelRush = new(
        LevelRushFeatureHandler.FEATURE_TYPE_ID,
        "LevelRush",
        new LevelRushNotificationProvider(),
        typeof(LevelRushConfig),
        "LevelRush",
        typeof(CorvaneModules.LevelRush.Analytics.LevelRushProgressedEvent),
        InfoAssets: "LevelRushRureze",
        Called: "level rush"
    );

    public static readonly LevelRushKind Sprint = new(
        VuvizuSprintFeatureHandler.FEATURE_TYPE_ID,
        "VuvizuSprint",
        new VuvizuSprintNotificationProvider(),
        typeof(VuvizuSprintConfig),
        "VuvizuSprint",
        typeof(CorvaneModules.VuvizuSprint.Analytics.VuvizuSprintProgressedEvent),
        Called: "sprint"
    );

    /// <summary>The other races of the sprint's rules, which the game builds right after the sprint, in this order. A
    /// new one is its row here.</summary>
    public static readonly IReadOnlyList<LevelRushKind> Further = [];

    /// <summary>Every race, in the order of their handlers and of their areas on the level screens.</summary>
    public static IEnumerable<LevelRushKind> All => [LevelRush, Sprint, .. Further];

    /// <summary>The domain of its preferences.</summary>
    public string PreferenceDomain => Name;

    /// <summary>Its runnable's ID in the placements.</summary>
    public string Placement => Name + "Placement";

    /// <summary>The source of its gifts in the inventory's reports.</summary>
    public string RewardTag => Name + "Reward";

    /// <summary>The configuration section that switches it on and gives its defaults: level rush's and the sprint's are
    /// their records' own, a further race's is its own section of the sprint's record.</summary>
    public string Section =>
        IsFurther ? Name + "Config"
        : Config.GetCustomAttributes(typeof(ConfigProviderAttribute), inherit: false)
            is [ConfigProviderAttribute section, ..]
            ? section.Name
        : throw new InvalidOperationException($"{Config.Name} is no configuration section.");

    /// <summary>The further races' sections, which the configuration reads as the sprint's record.</summary>
    public static IEnumerable<string> FurtherSections => Further.Select(race => race.Section);

    /// <summary>Its meter and countdown on the level completed view.</summary>
    public string LevelCompletedArea => $"{Assets}/{Assets}ProgressAndTimer";

    /// <summary>Its meter, countdown and info button on the level start view.</summary>
    public string LevelStartArea => $"{Assets}/{Assets}ProgressTimerAndButton";

    /// <summary>The view that tells how it works, a template whose scene object is named after it.</summary>
    public string InfoView => $"{InfoAssets ?? Assets}/{Assets}InfoView";

    /// <summary>Its button under the gear on the map, whose slot is the area that names this template.</summary>
    public string InfoButton => $"{InfoAssets ?? Assets}/{Assets}InfoButton";

    /// <summary>The name of its info view's scene object.</summary>
    public string InfoViewName => $"{Assets}InfoView";

    /// <summary>Whether it is a further race of the sprint's rules rather than one of the two of their own.</summary>
    public bool IsFurther => this != LevelRush && this != Sprint;
}
