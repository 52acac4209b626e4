/*
 * Builds an inbox entry from the service's record of a request to join, with the applicant as
 * sender.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>Somebody's request to join the player's own team.</summary>
public sealed class JoinRequest(string id, ProfileData sender, string createdAt)
    : InboxItem(id, sender, createdAt, InboxItemTypes.JOIN_REQUEST)
{
    /// <summary>
    /// A missing id or time becomes empty text, and a missing profile an empty one.
    /// </summary>
    public static JoinRequest From(JoinRequestDTO record) =>
        new(record.Id ?? "", record.Profile is { } profile ? ProfileData.From(profile) : new(), record.CreatedAt ?? "");
}
