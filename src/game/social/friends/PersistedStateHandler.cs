/*
 * Keeps one copy of the friends record in memory, loaded and cleaned in the constructor, and
 * answers the getters from it. Each setter swaps one list and writes the whole record back, so
 * users and settings share one stored object. The downloader writes through
 * IPersistedStateHandler, while readers see the same instance as IFriendsCache.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.FriendsSynchronization;

/// <summary>Reads and writes the stored friends.</summary>
public interface IPersistedStateHandler
{
    void SetFriendsSettings(List<UserSettingsForCloudUser>? settings);

    List<UserSettingsForCloudUser> GetFriendsData();

    void SetFriendsUsers(List<CloudUser>? users);

    List<CloudUser> GetFriendsUsers();
}

/// <summary>Keeps the friends on the device. Friends carry no secrets: one found in an older record is dropped.</summary>
public sealed class PersistedStateHandler : IPersistedStateHandler, IFriendsCache
{
    private readonly ILocalStorageObject<PersistableState> localStorageObject;
    private readonly PersistableState persistableState;

    public PersistedStateHandler(ILocalStorageObject<PersistableState> localStorageObject)
    {
        this.localStorageObject = localStorageObject;
        persistableState = localStorageObject.Load();
        // The getters promise lists that are not null, and the RemoveAll below would throw on a
        // null one.
        persistableState.FriendsSettings ??= [];
        persistableState.CloudUsers ??= [];
        // This removal alone writes nothing; the dropped entries leave the stored record at the
        // next Save.
        persistableState.CloudUsers.RemoveAll(user => user is null || string.IsNullOrEmpty(user.ExternalId));
        var hadSecrets = false;
        foreach (var user in persistableState.CloudUsers.Where(user => user.AuthSecret is not null))
            (user.AuthSecret, hadSecrets) = (null, true);
        // Clearing the secret in memory is not enough: the stored record would still hold it.
        if (hadSecrets)
            Save();
    }

    public List<CloudUser> GetFriendsCloudUser() => persistableState.CloudUsers;

    public List<UserSettingsForCloudUser> GetFriendsSettings() => persistableState.FriendsSettings;

    public void SetFriendsSettings(List<UserSettingsForCloudUser>? settings)
    {
        persistableState.FriendsSettings = settings ?? [];
        Save();
    }

    public List<UserSettingsForCloudUser> GetFriendsData() => persistableState.FriendsSettings;

    public void SetFriendsUsers(List<CloudUser>? users)
    {
        persistableState.CloudUsers = users ?? [];
        Save();
    }

    public List<CloudUser> GetFriendsUsers() => persistableState.CloudUsers;

    private void Save() => localStorageObject.Save(persistableState);
}
