namespace CorvaneModules.Facebook;

/// <summary>The player's Facebook user, friends and permissions as last fetched.</summary>
public interface IFacebookCache
{
    bool HasFriendListPermissions { get; }

    bool IsSessionValid();

    bool IsInitialized();

    bool HasValidFacebookUser();

    /// <summary>An empty user when none is cached.</summary>
    FacebookUser GetFacebookUser();

    List<FacebookUser> GetFriendsFacebookUsers();

    List<string> GetPermissions();
}
