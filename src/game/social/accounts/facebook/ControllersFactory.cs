/*
 * Builds a new controller at each call from the collaborators the factory holds, so a caller
 * supplies nothing but the logout options. Login and logout get the command factory to act
 * through, while the friends controller gets the cache and its updater.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Makes the controllers that talk to the player about Facebook.</summary>
public interface IControllersFactory
{
    ILoginController CreateLoginController();

    ILogoutController CreateLogoutController(LogoutOptions options);

    IUpdateFriendsController CreateUpdateFriendsController();
}

/// <inheritdoc cref="IControllersFactory"/>
public sealed class ControllersFactory(
    IFacebookCache facebookCache,
    IFacebookCacheUpdater facebookCacheUpdater,
    IFacebookRequestFactory facebookRequestFactory,
    ICommandFactory commandFactory,
    ISpinnerViewController spinnerViewController,
    IBasicDialogViewController basicDialogViewController,
    IConnectionErrorController connectionErrorController,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : IControllersFactory
{
    /// <summary>
    /// The same controller is made on every platform; what differs by platform is the reading of
    /// errors, which ConnectionErrorController leaves to its handler factory.
    /// </summary>
    public ILoginController CreateLoginController() =>
        new LoginControllerAndroid(commandFactory, connectionErrorController, applicationLifeCycleEvents);

    /// <summary>
    /// The options are bound when the controller is made, so a different kind of logout needs a new
    /// controller.
    /// </summary>
    public ILogoutController CreateLogoutController(LogoutOptions options) =>
        new LogoutController(commandFactory, basicDialogViewController, options);

    /// <summary>
    /// The permission controller is made for this one friends controller, but both report through
    /// the same error controller.
    /// </summary>
    public IUpdateFriendsController CreateUpdateFriendsController() =>
        new UpdateFriendsController(
            facebookCache,
            facebookCacheUpdater,
            new FriendlistPermissionController(
                facebookRequestFactory,
                spinnerViewController,
                connectionErrorController,
                applicationLifeCycleEvents
            ),
            connectionErrorController
        );
}
