using CorvaneModules.FriendsSynchronization;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace Orvelind.Game.Tests;

/// <summary>
/// The player's friends as the settings see them: the friends' saved settings that a test gives, none unless given,
/// and a synchronisation with the cloud that ends at once.
/// </summary>
internal sealed class Neighbours(Func<List<UserSettingsForCloudUser>>? friends = null)
    : IFriendsCache,
        IUserSettingsCloudSynchronizer
{
    /// <summary>A player without friends.</summary>
    public static readonly Neighbours None = new();

    public event Action? SettingsSynced;

    public List<CloudUser> GetFriendsCloudUser() => [];

    public List<UserSettingsForCloudUser> GetFriendsSettings() => friends?.Invoke() ?? [];

    public IEnumerator Synchronize(EnumeratorResult<bool> result)
    {
        SettingsSynced?.Invoke();
        yield break;
    }
}
