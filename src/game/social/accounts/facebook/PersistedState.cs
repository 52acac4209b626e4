using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>The player's Facebook user, friends and granted permissions, kept for the next start.</summary>
public sealed class PersistedState
{
    [JsonSerializable("cachedMe")]
    public FacebookUser? UserMe { get; set; }

    [JsonSerializable("cachedFriends")]
    public List<FacebookUser>? UserFriends { get; set; }

    [JsonSerializable("cachedPermissions")]
    public List<string>? Permissions { get; set; }
}
