using CorvaneModules.CorvanePrefs;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>The stored user with the hash of the information they were registered with.</summary>
public sealed class PersistedState
{
    [JsonSerializable("cloudUser")]
    public CloudUser? CloudUser { get; set; }

    [JsonSerializable("cloudUserHash")]
    public string? CloudUserHash { get; set; }
}

/// <summary>Reads and writes the stored user registration.</summary>
public interface IPersistedStateHandler
{
    void SetCachedUser(CloudUser? cloudUser);

    CloudUser? GetCachedUser();

    void SetUserHash(string? hash);

    string? GetUserHash();
}

/// <inheritdoc cref="IPersistedStateHandler"/>
public sealed class PersistedStateHandler(ILocalStorageObject<PersistedState> storage)
    : PersistedStateHandlerBase<PersistedState>(storage),
        IPersistedStateHandler,
        IUserCache
{
    public void SetCachedUser(CloudUser? cloudUser)
    {
        Change(state => state.CloudUser = cloudUser);
        // A login that a crash undid would ask the player to sign in again.
        CorvanePlayerPrefs.SaveSoon();
    }

    public CloudUser? GetCachedUser() => State.CloudUser;

    public void SetUserHash(string? hash) => Change(state => state.CloudUserHash = hash);

    public string? GetUserHash() => State.CloudUserHash;

    public bool HasValidUser() => State.CloudUser is not null;

    public CloudUser? GetUser() => State.CloudUser;
}
