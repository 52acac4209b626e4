/*
 * Builds an inbox entry for a team invitation from the service's record, carrying the inviter as
 * sender and the team's data.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>An invitation to a team, from one of its members.</summary>
public sealed class Invite(string id, ProfileData sender, string createdAt, TeamData teamData)
    : InboxItem(id, sender, createdAt, InboxItemTypes.INVITE)
{
    public TeamData TeamData { get; } = teamData;

    /// <summary>
    /// Missing parts become empty texts, an empty profile or TeamData.Null, so readers need no null
    /// checks.
    /// </summary>
    public static Invite From(TeamInviteDTO record) =>
        new(
            record.Id ?? "",
            record.Inviter is { } inviter ? ProfileData.From(inviter) : new(),
            record.CreatedAt ?? "",
            record.Team is { } team ? TeamData.From(team) : TeamData.Null
        );
}
