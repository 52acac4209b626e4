namespace CorvaneModules.FriendsSynchronization;

/// <summary>Fetches the friends who play, and their public settings, outside a synchronisation pass.</summary>
public interface IFriendsDataDownloader
{
    IEnumerator UpdateFriendDataNow();

    void ResetData();
}

/// <summary>Announces that the friends and their settings are fresh.</summary>
public interface IFriendsEvents
{
    event Action FriendsAndSettingsSynchronized;
}
