/*
 * Describes a level for the events built on it, from two sources that must concern the same level.
 * LevelAnalyticsData gives its identity and origin, such as names, hash and number; the session
 * gives traits such as difficulty, tutorial and goal pieces. Everything is read at construction
 * except the number of available levels, which is set by a later call.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>The base of the events about a level: which one it is, and where it came from.</summary>
public class BasicMissionEventBase(ILevelSessionRunner levelSession, LevelAnalyticsData level) : BasicEvent
{
    /// <summary>
    /// Derives the analytics data from the session's own proxy, so the two sources agree. Use the
    /// other constructor when that data is already at hand.
    /// </summary>
    public BasicMissionEventBase(ILevelSessionRunner levelSession)
        : this(levelSession, LevelAnalyticsData.Create(levelSession.LevelProxy)) { }

    /// <summary>
    /// Holds its default until SetAvailableMainMapLevels is called, as neither constructor receives
    /// the number.
    /// </summary>
    [EventPropertyDescription("Number of playable levels on main progression")]
    public RequiredParam<int> AvailableMainMapLevels { get; private set; }

    [EventPropertyDescription("Name of assetbundle containing level")]
    public RequiredParam<string> AssetBundleName { get; } = level.DatabaseAssetBundleName;

    [EventPropertyDescription("URL of assetbundle containing level")]
    public RequiredParam<string> AssetBundleUrl { get; } = level.DatabaseAssetBundleUrl;

    /// <summary>
    /// Gets false, not a missing value, for a level that is invalid or not hard.
    /// </summary>
    [EventPropertyDescription("The level is marked as hard")]
    public OptionalParam<bool> IsHard { get; } = IsLevelHard(levelSession.LevelProxy);

    /// <summary>
    /// Read from the session's LevelInformation, as are the goal pieces and the level type, so that
    /// information must be available before the event is made.
    /// </summary>
    [EventPropertyDescription("The level has tutorial steps")]
    public OptionalParam<bool> IsTutorial { get; } = levelSession.LevelInformation.IsTutorial;

    /// <summary>
    /// A collection that is missing, is not an Asset or has a null name is sent as the word "null",
    /// so the parameter gets a text in these cases too.
    /// </summary>
    [EventPropertyDescription(
        "The name of the LevelCollection containing the level. There can be multiple LevelCollections grouping levels within a LevelDatabase"
    )]
    public OptionalParam<string> LevelCollection { get; } =
        (levelSession.LevelProxy.LevelCollection as Asset)?.Name ?? "null";

    [EventPropertyDescription("Name of the level database used")]
    public RequiredParam<string> LevelDatabaseName { get; } = level.LevelDatabaseName;

    [EventPropertyDescription("Revision of the build used to generate the level database")]
    public RequiredParam<int> LevelDatabaseRevision { get; } = level.LevelDatabaseRevision;

    [EventPropertyDescription("Name of the level")]
    public RequiredParam<string> LevelFilename { get; } = level.LevelFilename;

    [EventPropertyDescription("Total goal pieces to collect in level")]
    public OptionalParam<int> LevelGoalPiecesTotal { get; } = levelSession.LevelInformation.TotalGoalPieces;

    [EventPropertyDescription("Hash of all content in level that defines player experience in any way")]
    public RequiredParam<string> LevelHash { get; } = level.LevelHash;

    [EventPropertyDescription("The human number of the level")]
    public RequiredParam<int> LevelNumber { get; } = level.LevelNumber;

    [EventPropertyDescription("Type of level. Client game can indicate a boss level for example")]
    public OptionalParam<string> LevelType { get; } = levelSession.LevelInformation.LevelType;

    /// <summary>
    /// The pattern also covers a null proxy, which gives false without an exception. An invalid
    /// proxy gives false whatever its difficulty.
    /// </summary>
    public static bool IsLevelHard(ILevelProxy levelProxy) =>
        levelProxy is { IsValid: true, LevelDifficulty: LevelDifficulty.Hard };

    /// <summary>
    /// Call it before the event is sent; a further call replaces the number.
    /// </summary>
    public void SetAvailableMainMapLevels(int availableLevels) => AvailableMainMapLevels = availableLevels;
}
