/*
 * Gives the team events that derive from it their required team id, which each passes up through
 * its constructor.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

/// <summary>An event about one team.</summary>
[EventCategory("Teams")]
public abstract class TeamEventBase(string teamId) : BasicEvent
{
    [EventPropertyDescription("The ID of the team that this analytics events is relating to.")]
    public RequiredParam<string> TeamId { get; } = teamId;
}
