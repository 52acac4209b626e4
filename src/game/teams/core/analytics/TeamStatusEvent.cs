/*
 * Builds the teamStatus analytics event about a player. It does not derive from TeamEventBase,
 * whose team id is required, because here the id is optional.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamStatus"), EventCategory("Teams")]
[EventDescription(
    "Sent at start, on every return to the game and after the own team was read: whether the player is in a team."
)]
public sealed class TeamStatusEvent(string profileId, bool isInTeam, string teamId)
{
    public RequiredParam<string> ProfileId { get; } = profileId;
    public RequiredParam<bool> IsInTeam { get; } = isInTeam;
    public OptionalParam<string> TeamId { get; } = teamId;
}
