/*
 * Defines the analytics events of the hot streak as plain data holders. A caller passes the values
 * to a primary constructor, which hands the shared ones up the chain: HotStreakBasicEvent keeps
 * the instance, level and tier, and StreakLengthEvent adds the length for the lost and bonus
 * events. HotStreakTierReached derives from the basic event directly, so it carries no length. The
 * properties have no setters and are filled at construction, and nothing here reads the
 * progression or checks a value, so the caller must pass numbers that belong to the same moment.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>What every hot streak event carries.</summary>
public abstract class HotStreakBasicEvent(string featureInstanceID, int levelMapNumber, int tierReached) : BasicEvent
{
    [EventPropertyDescription(
        "The scheduled feature instance ID for this tournament instance, determined by the feature dashboard."
    )]
    public RequiredParam<string> FeatureInstanceID { get; } = featureInstanceID;

    [EventPropertyDescription("The players currently reached level number, given as a human readable number.")]
    public RequiredParam<int> LevelMapNumber { get; } = levelMapNumber;

    /// <summary>
    /// Takes a tier number, not the progression's CurrentTierIndex, which starts at 0 and is
    /// negative without a tier: index 0 is tier 1.
    /// </summary>
    [EventPropertyDescription(
        "The max hot streak tier reached by the player at the time of the event. When progress is reset, it is given as the tier reached before resetting. Given as a human readable number."
    )]
    public RequiredParam<int> TierReached { get; } = tierReached;
}

/// <summary>An event that also tells how long the streak was.</summary>
public abstract class StreakLengthEvent(string featureInstanceID, int levelMapNumber, int tierReached, int streakLength)
    : HotStreakBasicEvent(featureInstanceID, levelMapNumber, tierReached)
{
    /// <summary>
    /// For a loss, the caller has to take this from before the reset, or the event cannot tell how
    /// long the lost streak was.
    /// </summary>
    [EventPropertyDescription(
        "The player's progress, which rises by one per first-time win and is reset by a failed level."
    )]
    public RequiredParam<int> StreakLength { get; } = streakLength;
}

/// <summary>A first-time win raised the streak.</summary>
[Event("hotStreakTierReached")]
[EventDescription("is sent when the feature is active and the player progresses by beating a level for the first time")]
public sealed class HotStreakTierReached(string featureInstanceID, int levelMapNumber, int tierReached)
    : HotStreakBasicEvent(featureInstanceID, levelMapNumber, tierReached);

/// <summary>A failed attempt reset the streak.</summary>
[Event("hotStreakLost")]
[EventDescription(
    "is sent when the feature is active and the player progress is reset. That happens when the player fails a level attempt"
)]
public sealed class HotStreakLost(string featureInstanceID, int levelMapNumber, int tierReached, int streakLength)
    : StreakLengthEvent(featureInstanceID, levelMapNumber, tierReached, streakLength);

/// <summary>A level started with the tier's boosters.</summary>
[Event("hotStreakBonusActivated")]
[EventDescription(
    "is sent when a new level starts, only while the feature is active and boosters are given for the player's current tier"
)]
public sealed class HotStreakBonusActivated(
    string featureInstanceID,
    int levelMapNumber,
    int tierReached,
    int streakLength,
    string bonusActivated,
    int bonusAmount
) : StreakLengthEvent(featureInstanceID, levelMapNumber, tierReached, streakLength)
{
    /// <summary>
    /// Arrives as one ready-made string; the caller does the joining.
    /// </summary>
    [EventPropertyDescription("Comma seperated list of booster item identifiers that has been activated.")]
    public RequiredParam<string> BonusActivated { get; } = bonusActivated;

    /// <summary>
    /// Not derived from BonusActivated or compared with it, so the caller must work out both from
    /// the same boosters.
    /// </summary>
    [EventPropertyDescription("The total sum of boosters activated.")]
    public RequiredParam<int> BonusAmount { get; } = bonusAmount;
}
