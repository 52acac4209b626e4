using CorvaneModules.CorvanePrefs;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSupport;

/// <summary>
/// The conversation's user: the account's display name when it has one, else the name the player gave, kept signed
/// on the device under the external account that was logged in when the game started.
/// </summary>
public sealed class User : IUser
{
    public const string PLAYER_PREFS_DOMAIN = "UserSupport";
    public const string PLAYER_PREFS_USER_KEY = "_User";

    private readonly IAccount? account;
    private readonly int maxUserNameLenght;
    private readonly UserDetails userData;
    private readonly ILocalStorageObject<UserDetails> storage;

    public User(IUserStorageFactory storageFactory, IAccount? account, int maxUserNameLenght)
    {
        (this.account, this.maxUserNameLenght) = (account, maxUserNameLenght);
        storage = storageFactory.GetStorage(
            PLAYER_PREFS_DOMAIN,
            account?.GetExternalUser()?.Id + PLAYER_PREFS_USER_KEY
        );
        userData = storage.Load();
    }

    public string? Name
    {
        get =>
            account?.GetExternalUser()?.DisplayName is { Length: > 0 } displayName ? displayName
            : userData.Name is { } name && name.Length > maxUserNameLenght ? name[..maxUserNameLenght]
            : userData.Name;
        set
        {
            userData.Name = value;
            storage.Save(userData);
        }
    }

    /// <summary>The game sends no address of its own; an account's e-mail travels in the metadata.</summary>
    public string Email
    {
        get => "";
        set { }
    }

    /// <summary>
    /// Saved at once: the name's save writes the waiting message too, so its clearing once sent must reach the disk as
    /// well, or the next start offers the sent message again as the draft.
    /// </summary>
    public string? StoredMessage
    {
        get => userData.StoredMessage;
        set
        {
            if (userData.StoredMessage == value)
                return;
            userData.StoredMessage = value;
            storage.Save(userData);
        }
    }

    public bool PrefersTranslation
    {
        get => userData.PrefersTranslation;
        set
        {
            userData.PrefersTranslation = value;
            storage.Save(userData);
        }
    }

    public void Clear() => storage.Delete();

    public override string ToString() => "[CorvaneModules.UserSupport.User] Name: " + Name;
}
