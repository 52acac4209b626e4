/*
 * Holds the Apple state in memory and writes it through to storage. It is loaded once, on
 * construction; the getters read memory, and each setter changes one field and saves the whole
 * state. User and validity are set separately, so ending a login takes both calls, as in
 * CredentialsRevoked.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.AppleSignin;

/// <summary>The one stored Apple state of the process; every change is saved at once.</summary>
public interface IPersistableStateHandler
{
    void SetAppleUser(AppleUser? appleUser);

    AppleUser? GetAppleUser();

    void SetCredentialValidity(bool valid);

    bool HasValidCredentials();
}

/// <inheritdoc cref="IPersistableStateHandler"/>
public sealed class PersistableStateHandler(ILocalStorageObject<PersistableState> storage) : IPersistableStateHandler
{
    private readonly PersistableState state = Load(storage);

    public void SetAppleUser(AppleUser? appleUser)
    {
        state.AppleUser = appleUser;
        storage.Save(state);
    }

    public AppleUser? GetAppleUser() => state.AppleUser;

    public void SetCredentialValidity(bool valid)
    {
        state.HasValidCredentials = valid;
        storage.Save(state);
    }

    public bool HasValidCredentials() => state.HasValidCredentials;

    private static PersistableState Load(ILocalStorageObject<PersistableState> storage)
    {
        try
        {
            return storage.Load();
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException)
        {
            // Stored data that cannot be parsed counts as nobody logged in: no user, and validity
            // false. Other exceptions reach whoever constructs the handler.
            return new();
        }
    }
}
