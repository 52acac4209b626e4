/*
 * Keeps one record of the player's Facebook user, friends and permissions in memory and answers
 * both the writers and the readers of the cache from it. The record is loaded once in the
 * constructor; each setter swaps one part and saves the whole record straight away. Questions
 * about the session and initialization go to the Facebook SDK instead, so a cached user can exist
 * without a valid session.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Writes the cached Facebook data; each setter replaces one part and saves the whole record.</summary>
public interface IPersistedStateHandler
{
    void SetCachedUser(FacebookUser? user);

    FacebookUser GetUser();

    void SetCachedFriends(List<FacebookUser>? friends);

    List<FacebookUser> GetUserFriends();

    void SetCachedPermissions(List<string>? permissions);

    List<string> GetUserPermissions();

    /// <summary>Forgets the player, the friends and the permissions, on disk too.</summary>
    void ClearCache();
}

/// <inheritdoc cref="IPersistedStateHandler"/>
public sealed class PersistedStateHandler : IPersistedStateHandler, IFacebookCache
{
    /// <summary>
    /// Must stay lower case, because HasFriendListPermissions lowers each granted name before
    /// comparing. FriendlistPermissionController sends the same text as the permission to ask for.
    /// </summary>
    public const string FriendsPermission = "user_friends";

    private readonly ILocalStorageObject<PersistedState> localStorageObject;
    private readonly PersistedState persistedState;
    private readonly IFacebookSDK facebookSdk;

    public PersistedStateHandler(ILocalStorageObject<PersistedState> localStorageObject, IFacebookSDK facebookSdk)
    {
        (this.localStorageObject, this.facebookSdk) = (localStorageObject, facebookSdk);
        persistedState = localStorageObject.Load();
        // A loaded record may lack these lists; empty ones spare the readers a null check.
        persistedState.Permissions ??= [];
        persistedState.UserFriends ??= [];
    }

    public bool HasFriendListPermissions =>
        GetPermissions().Any(permission => permission?.ToLowerInvariant() == FriendsPermission);

    public bool IsSessionValid() => facebookSdk.IsSessionValid();

    public bool IsInitialized() => facebookSdk.IsInitialized();

    public bool HasValidFacebookUser() => persistedState.UserMe is not null;

    /// <summary>
    /// The empty user is not stored in the record, so HasValidFacebookUser stays false after this
    /// call.
    /// </summary>
    public FacebookUser GetFacebookUser() => persistedState.UserMe ?? new();

    /// <summary>
    /// Hands out the record's own list, not a copy: a change to it shows up in the cache and goes
    /// to disk with the next save.
    /// </summary>
    public List<FacebookUser> GetFriendsFacebookUsers() => persistedState.UserFriends ??= [];

    public List<string> GetPermissions() => persistedState.Permissions ??= [];

    public void SetCachedUser(FacebookUser? user)
    {
        if (user is null)
            return;
        persistedState.UserMe = user;
        Save();
    }

    public FacebookUser GetUser() => GetFacebookUser();

    public void SetCachedFriends(List<FacebookUser>? friends)
    {
        // Null keeps the old friends, while an empty list replaces them.
        if (friends is null)
            return;
        persistedState.UserFriends = friends;
        Save();
    }

    public List<FacebookUser> GetUserFriends() => GetFriendsFacebookUsers();

    public void SetCachedPermissions(List<string>? permissions)
    {
        if (permissions is null)
            return;
        persistedState.Permissions = permissions;
        Save();
    }

    public List<string> GetUserPermissions() => GetPermissions();

    // Saved at once: a record left on disk would bring the previous player's name and friends back at the next start.
    public void ClearCache()
    {
        persistedState.Permissions = [];
        persistedState.UserFriends = [];
        persistedState.UserMe = null;
        Save();
    }

    private void Save() => localStorageObject.Save(persistedState);
}
