/*
 * Builds the teamLeft analytics event for a member who left or was removed. The leaver is named
 * apart from the player, since an owner can cause the event.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Analytics;

[Event("teamLeft"), EventCategory("Teams")]
[EventDescription("Sent when the player left a team, or the owner removed a member.")]
public sealed class TeamLeftEvent : TeamEventBase
{
    /// <summary>
    /// Runs the shorter constructor first, then adds the count.
    /// </summary>
    public TeamLeftEvent(string teamId, string reasonLeft, int teamSize, string leaverProfileId)
        : this(teamId, reasonLeft, leaverProfileId) => TeamSize = teamSize;

    /// <summary>
    /// Leaves TeamSize unset, which its optional type permits.
    /// </summary>
    public TeamLeftEvent(string teamId, string reasonLeft, string leaverProfileId)
        : base(teamId) => (ReasonLeft, LeaverProfileId) = (reasonLeft, leaverProfileId);

    [EventPropertyDescription("MANUAL or KICKED.")]
    public RequiredParam<string> ReasonLeft { get; }

    [EventPropertyDescription("The member count after the leave, as the device knew it.")]
    public OptionalParam<int> TeamSize { get; }
    public RequiredParam<string> LeaverProfileId { get; }
}
