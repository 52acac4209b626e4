using CorvaneModules.UserAccounts;

namespace CorvaneModules.FriendsSynchronization;

/// <summary>What was last downloaded about the player's friends.</summary>
public interface IFriendsCache
{
    List<CloudUser>? GetFriendsCloudUser();

    List<UserSettingsForCloudUser>? GetFriendsSettings();
}

/// <summary>The public settings of one friend.</summary>
public sealed class UserSettingsForCloudUser
{
    /// <summary>The friend's user id.</summary>
    [JsonSerializable("_id")]
    public string? CloudId { get; set; }

    [JsonSerializable("publicSettings")]
    public Hashtable? PublicSettings { get; set; }

    [JsonSerializable("version")]
    public int Version { get; set; }
}
