/*
 * Builds the teamUpdated analytics event from the saved settings, which are read once at
 * construction. It carries the whole set of values and not just the changed ones, while the base
 * class holds the team's id.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamUpdated"), EventCategory("Teams")]
[EventDescription("Sent when the owner saved the team's settings; the values are those after the change.")]
public sealed class TeamUpdatedEvent(string teamId, TeamSettings settings, int levelRequirement) : TeamEventBase(teamId)
{
    public RequiredParam<string> TeamName { get; } = settings.Name;
    public RequiredParam<string> TeamDescription { get; } = settings.Description;
    public RequiredParam<string> TeamBannerId { get; } = settings.Banner;
    public RequiredParam<string> TeamType { get; } = settings.Type;
    public RequiredParam<int> LevelRequirement { get; } = levelRequirement;
}
