/*
 * Builds the teamCreated analytics event from the settings a team was made with. The values are
 * read once, at construction, and the team's id goes to the base class, which holds it for its
 * team events.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamCreated"), EventCategory("Teams")]
[EventDescription("Sent when the player made a team.")]
public sealed class TeamCreatedEvent(string teamId, TeamSettings settings, int levelRequirement) : TeamEventBase(teamId)
{
    public RequiredParam<string> TeamName { get; } = settings.Name;
    public RequiredParam<string> TeamDescription { get; } = settings.Description;
    public RequiredParam<string> TeamBannerId { get; } = settings.Banner;
    public RequiredParam<string> TeamType { get; } = settings.Type;

    [EventPropertyDescription("The team's required level as players see it.")]
    public RequiredParam<int> LevelRequirement { get; } = levelRequirement;
}
