using CorvaneModules.ExternalAccounts;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Social;

/// <summary>A button for logging in or out, shown only in the login state it is for.</summary>
public abstract class SocialButtonBase : Component
{
    private IAccount? account;
    private IExternalAccountRepository? externalAccounts;

    /// <summary>The social configuration, once the button listens.</summary>
    protected IConfigGetter<SocialConfig>? Config { get; private set; }

    /// <summary>How many kinds of external account the player can log in with.</summary>
    public int AvailablePlatformCount => externalAccounts?.GetRegisteredAccountTypes().Count ?? 0;

    public void StartListening(
        IAccount account,
        IExternalAccountRepository externalAccountRepository,
        IConfigGetter<SocialConfig> configGetter
    )
    {
        this.account = account;
        externalAccounts = externalAccountRepository;
        Config = configGetter;
        account.LoggedIn += OnLoggedIn;
        account.LoggedOut += OnLoggedOut;
        HandleLoginStateChanged(account.IsUserLoggedIn());
    }

    public void StopListening()
    {
        if (account is null)
            return;
        account.LoggedIn -= OnLoggedIn;
        account.LoggedOut -= OnLoggedOut;
    }

    public void HandleLoginStateChanged(bool loggedIn) =>
        SceneObject.SetActive(loggedIn == ShouldBeVisibleWhenLoggedIn());

    protected abstract bool ShouldBeVisibleWhenLoggedIn();

    private void OnLoggedIn() => HandleLoginStateChanged(true);

    private void OnLoggedOut() => HandleLoginStateChanged(false);
}
