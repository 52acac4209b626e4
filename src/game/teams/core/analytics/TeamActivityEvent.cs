/*
 * Describes one step of a help between teammates. Asking and helping are separate events, and the
 * activity id, which names the help request, ties them together.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamActivity"), EventCategory("Teams")]
[EventDescription("Sent when the player asked teammates for help or helped one.")]
public sealed class TeamActivityEvent(string teamId, string activityId, string activityType, string activityState)
    : TeamEventBase(teamId)
{
    [EventPropertyDescription("The help request the activity is about.")]
    public RequiredParam<string> ActivityId { get; } = activityId;

    [EventPropertyDescription("LIFE, BOOSTER, LEVEL_HELPS, LEVEL_HELP_SUCCESS or LEVEL_HELP_FAIL.")]
    public RequiredParam<string> ActivityType { get; } = activityType;

    /// <summary>
    /// Read together with the type: LIFE with REQUEST is a life asked for, LIFE with ACCEPT a life
    /// given.
    /// </summary>
    [EventPropertyDescription("REQUEST for asking, ACCEPT for helping.")]
    public RequiredParam<string> ActivityState { get; } = activityState;
}
