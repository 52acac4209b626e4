using CorvaneModules.ExternalAccounts;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.FacebookSynchronizerProvider;

/// <summary>The work that follows a login and a logout.</summary>
public sealed record FacebookSynchronizerProviderSystem(
    IAccountLoginSynchronizer loginSynchronizer,
    IAccountLogoutSynchronizer logoutSynchronizer
) : ISystem;

/// <summary>Builds the login and logout work of the app requests, and runs it whenever the player logs in or out.</summary>
public sealed class FacebookSynchronizerProviderSystemBuilder(
    IAppRequestSynchronizer appRequestSynchronizer,
    IAppRequestConsumer appRequestConsumer,
    IAppRequestRepository appRequestRepository,
    ICooldownRepository cooldownRepository,
    IAccount account,
    IExternalAccountRepository externalAccounts
) : SystemBuilder<FacebookSynchronizerProviderSystem>
{
    public override FacebookSynchronizerProviderSystem Build()
    {
        var login = new LoginSynchronizer(appRequestSynchronizer, appRequestConsumer, new Fiber());
        var logout = new LogoutSynchronizer(appRequestRepository, cooldownRepository);
        // Without these a new player would see the previous one's received requests until the next fetch.
        var runner = new Fiber();
        account.LoggedIn += () => runner.Start(login.Synchronize());
        account.LoggedOut += () => runner.Start(logout.Synchronize());
        // A session that ended outside the game is a logout too, though the account announces none.
        externalAccounts.AccountLoggedOut += _ => runner.Start(logout.Synchronize());
        return new(login, logout);
    }
}
