using CorvaneModules.UserAccounts;

namespace CorvaneModules.FriendsSynchronization;

/// <summary>The friends who play, and their public settings, as last downloaded.</summary>
public sealed class PersistableState
{
    [JsonSerializable("friendsSettings")]
    public List<UserSettingsForCloudUser> FriendsSettings { get; set; } = [];

    [JsonSerializable("friendsUsers")]
    public List<CloudUser> CloudUsers { get; set; } = [];
}
