/*
 * Defines the analytics events for a prerequisite's fetch and for the deletion of its asset. The
 * abstract base holds the two ids, and the sealed classes add only a name and a description
 * through attributes, so a parameter added to the base appears in all four. AnalyticsReporter
 * creates them, one class for each of its methods.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Prerequisites;

/// <summary>Names the prerequisite that an event is about, and its resolver.</summary>
public abstract class PrerequisiteEventBase(string prerequisiteId, string resolverId) : BasicEvent
{
    /// <summary>
    /// Identifiers are unique only within a kind, as UniquePrerequisiteFilter treats them, so read
    /// this together with the resolver id.
    /// </summary>
    [EventPropertyDescription(
        "The identifier for the prerequisite. Could be a GUID, an URL, an asset bundle name etc, depending on the prerequisite type."
    )]
    public RequiredParam<string> PrerequisiteId { get; } = prerequisiteId;

    /// <summary>
    /// For a deletion this is the id stored with the cached entry, which AssetCleanup has just
    /// matched to a registered resolver's GetId.
    /// </summary>
    [EventPropertyDescription("The identifier for the prerequisite resolver.")]
    public RequiredParam<string> PrerequisiteResolverId { get; } = resolverId;
}

/// <summary>A fetch has begun.</summary>
[Event("prerequisiteResolvingStarted")]
[EventDescription("Logged whenever resolving starts for a prerequisite.")]
public sealed class PrerequisiteResolvingStartedEvent(string prerequisiteId, string resolverId)
    : PrerequisiteEventBase(prerequisiteId, resolverId);

/// <summary>A fetch has failed.</summary>
[Event("prerequisiteResolvingFailed")]
[EventDescription("Logged whenever resolving fails for a prerequisite")]
public sealed class PrerequisiteResolvingFailedEvent(string prerequisiteId, string resolverId)
    : PrerequisiteEventBase(prerequisiteId, resolverId);

/// <summary>A fetch has succeeded.</summary>
[Event("prerequisiteResolvingCompleted")]
[EventDescription("Logged whenever resolving completes for a prerequisite")]
public sealed class PrerequisiteResolvingCompletedEvent(string prerequisiteId, string resolverId)
    : PrerequisiteEventBase(prerequisiteId, resolverId);

/// <summary>An asset has expired.</summary>
[Event("prerequisiteAssetDeleted")]
[EventDescription(
    "Logged whenever a cached asset specified by a prerequisite was deleted, due to no longer being needed by any prerequisites"
)]
public sealed class PrerequisiteAssetDeletedEvent(string prerequisiteId, string resolverId)
    : PrerequisiteEventBase(prerequisiteId, resolverId);
