/*
 * Records that a join was asked for, while a join that took place has TeamJoinedEvent. The team id
 * goes to the base class, and the other three values become required parameters here.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamJoinRequested"), EventCategory("Teams")]
[EventDescription("Sent when the player asked to join a closed team, or a member invited a friend.")]
public sealed class JoinTeamRequestedEvent(string teamId, string teamName, string requestType, string joinerProfileId)
    : TeamEventBase(teamId)
{
    public RequiredParam<string> TeamName { get; } = teamName;

    [EventPropertyDescription("REQUEST or INVITE.")]
    public RequiredParam<string> RequestType { get; } = requestType;
    public RequiredParam<string> JoinerProfileId { get; } = joinerProfileId;
}
