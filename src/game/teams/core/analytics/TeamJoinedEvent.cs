/*
 * Builds the teamJoined analytics event, with its values fixed at construction and the team's id
 * held by the base class.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamJoined"), EventCategory("Teams")]
[EventDescription("Sent when the player joined a team, or an owner accepted a request to join.")]
public sealed class TeamJoinedEvent(string teamId, string requestType, int teamSize, string joinerProfileId)
    : TeamEventBase(teamId)
{
    [EventPropertyDescription("AUTOMATIC, INVITE or ACCEPT.")]
    public RequiredParam<string> RequestType { get; } = requestType;

    [EventPropertyDescription("The member count after the join, as the device knew it.")]
    public RequiredParam<int> TeamSize { get; } = teamSize;
    /// <summary>
    /// Not always the player: when an owner accepts a request, the joiner is somebody else.
    /// </summary>
    public RequiredParam<string> JoinerProfileId { get; } = joinerProfileId;
}
