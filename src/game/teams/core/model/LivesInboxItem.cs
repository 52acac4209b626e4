using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>One entry standing for every life that teammates sent, as the profile's inbox holds them.</summary>
public sealed class LivesInboxItem(string id, ProfileData sender, string createdAt, List<string> itemIds)
    : InboxItem(id, sender, createdAt, InboxItemTypes.LIVES)
{
    public int numberOfEntries { get; } = itemIds.Count;
    public int numberOfLives { get; } = itemIds.Count;
    public List<string> itemIds { get; } = itemIds;
}
