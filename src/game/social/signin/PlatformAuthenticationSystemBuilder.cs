/*
 * Wires up the sign-in screens and offers them as one controller factory. Build makes the asset
 * model, the view factory and the persisted flag once, so all controllers of that factory share
 * them, while each Create call returns a new controller. The factory passes itself to the
 * authentication, login and logout controllers, which can then make further controllers through
 * it. Build also hands the factory to the console commands.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Foundation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Makes the controllers of the sign-in screens; each call makes a new one.</summary>
public interface IAuthenticationControllerFactory
{
    IAuthenticationController CreateAuthenticationController();

    ILoginViewController CreateLoginViewController();

    ILogoutViewController CreateLogoutViewController();

    IInfoViewController CreateInfoViewController();

    IAuthenticationResultViewController CreateAuthenticationResultViewController();
}

/// <inheritdoc cref="IAuthenticationControllerFactory"/>
public sealed class AuthenticationControllerFactory(
    IAccount account,
    IExternalAccountRepository externalAccountRepository,
    IAuthenticationViewFactory viewFactory,
    IPersistedAuthenticationInfo authenticationInfo,
    IAssetModel assets
) : IAuthenticationControllerFactory
{
    /// <summary>
    /// Gets no view factory, unlike the other four controllers made here, which all hold it.
    /// </summary>
    public IAuthenticationController CreateAuthenticationController() => new AuthenticationController(account, this);

    public ILoginViewController CreateLoginViewController() =>
        new LoginViewController(account, externalAccountRepository, viewFactory, authenticationInfo, this);

    public ILogoutViewController CreateLogoutViewController() =>
        new LogoutViewController(account, externalAccountRepository, viewFactory, this);

    public IInfoViewController CreateInfoViewController() => new InfoViewController(viewFactory, assets);

    public IAuthenticationResultViewController CreateAuthenticationResultViewController() =>
        new AuthenticationResultViewController(viewFactory);
}

/// <summary>What the sign-in screens offer: the factory of their controllers.</summary>
public sealed record PlatformAuthenticationSystem(IAuthenticationControllerFactory authenticationControllerFactory)
    : ISystem;

/// <summary>Builds the sign-in screens over the account module and the registered account kinds.</summary>
public sealed class PlatformAuthenticationSystemBuilder(
    IAccount account,
    IExternalAccountRepository externalAccountRepository,
    IUIViewManager viewManager
) : SystemBuilder<PlatformAuthenticationSystem>
{
    public override PlatformAuthenticationSystem Build()
    {
        // One instance goes to both the view factory and the controller factory, so the views and
        // the information controller work from the same asset model.
        var assets = new AssetModel();
        var views = new AuthenticationViewFactory(assets, viewManager);
        var factory = new AuthenticationControllerFactory(
            account,
            externalAccountRepository,
            views,
            new PersistedAuthenticationInfo(),
            assets
        );
        // This property is static: a later Build replaces the factory, and the console then opens
        // the screens of the newest system.
        SignInConsoleCommands.Factory = factory;
        return new(factory);
    }
}
