using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Gathers the lives that teammates sent, which wait in the profile's inbox, into one inbox entry.</summary>
public interface ILivesInboxItemRetriever
{
    LivesInboxItem? GetInboxItem();

    bool HasUnclaimedItem();
}
