/*
 * Gets Facebook permissions through an extra login request and refreshes the cached friends once
 * the friend list may be read. ObtainPermission runs the request on a fiber behind a spinner and
 * reports how the login ended; a return to the foreground stops the fiber and stores a cancelled
 * login instead. Update checks the cache, asks when the permission is missing, then reloads the
 * permissions and checks again, since a finished login does not prove that the player granted it.
 * The friends are fetched only after one of the two checks passes.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.Localization;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Asks the player for one more Facebook permission.</summary>
public interface IPermissionController
{
    IEnumerator ObtainPermission(EnumeratorResult<IPermissionResult> result);
}

/// <summary>Asks for a permission through a login behind a spinner; coming back to the game meanwhile cancels it.</summary>
public abstract class PermissionControllerBase(
    IFacebookRequestFactory facebookRequestFactory,
    ISpinnerViewController spinnerViewController,
    IConnectionErrorController connectionErrorController,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : IPermissionController
{
    private readonly Fiber fiber = new();

    public virtual IEnumerator ObtainPermission(EnumeratorResult<IPermissionResult> result)
    {
        var spinner = spinnerViewController.ShowSpinnerView(GetViewMessage());
        var request = facebookRequestFactory.CreateLoginRequest([GetPermissionKey()]);
        var loginResult = new EnumeratorResult<IFacebookLoginResult>();
        fiber.Start(request.Execute());
        applicationLifeCycleEvents.ApplicationWillEnterForeground += () => HandleApplicationResume(loginResult);
        while (!fiber.IsTerminated)
            yield return null;
        // A request stopped halfway may have no response; the cancelled login stored by
        // HandleApplicationResume then stays. A response that is there replaces it.
        if (request.GetResponse() is { } response)
            loginResult.value = response;
        spinnerViewController.CloseSpinnerView(spinner);
        var login = loginResult.value;
        var granted = login?.DidCompleteWithoutError() ?? false;
        var cancelled = login?.LoginCancelled ?? false;
        // Granted here means that the login ended without error. A cancel reports the text
        // "cancelled" whatever the login's own error says, and a missing login gives no permission
        // with a null error.
        result.value = new PermissionResult(granted, cancelled ? "cancelled" : login?.Error);
        if (granted || cancelled)
            yield break;
        yield return connectionErrorController.ShowLoginError(login?.Error);
    }

    public abstract string GetViewMessage();

    public abstract string GetPermissionKey();

    protected void HandleApplicationResume(EnumeratorResult<IFacebookLoginResult> loginResult)
    {
        // A login that has already ended keeps its result.
        if (fiber.IsTerminated)
            return;
        loginResult.value = new FacebookLoginResult
        {
            IsLoggedIn = false,
            LoginCancelled = true,
            Error = L.Get("App minimized while logging in"),
        };
        fiber.Terminate();
    }
}

/// <summary>Asks for the permission to see which friends play.</summary>
public sealed class FriendlistPermissionController(
    IFacebookRequestFactory facebookRequestFactory,
    ISpinnerViewController spinnerViewController,
    IConnectionErrorController connectionErrorController,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
)
    : PermissionControllerBase(
        facebookRequestFactory,
        spinnerViewController,
        connectionErrorController,
        applicationLifeCycleEvents
    )
{
    public override string GetViewMessage() => L.Get("Requesting FriendList Permissions");

    public override string GetPermissionKey() => PersistedStateHandler.FriendsPermission;
}

/// <summary>Refreshes the friends, asking for the permission first when it is missing.</summary>
public interface IUpdateFriendsController
{
    IEnumerator Update(EnumeratorResult<IResult> result);
}

/// <inheritdoc cref="IUpdateFriendsController"/>
public sealed class UpdateFriendsController(
    IFacebookCache facebookCache,
    IFacebookCacheUpdater facebookCacheUpdater,
    IPermissionController friendlistPermissionController,
    IConnectionErrorController connectionErrorController
) : IUpdateFriendsController
{
    public const string Prevented = "Could not update friends. User prevented access to friendlist.";

    public IEnumerator Update(EnumeratorResult<IResult> result)
    {
        // The answer is read from facebookCache afterwards, so the result holder passed here is a
        // throwaway.
        yield return facebookCacheUpdater.UpdateCachedPermissions(new());
        if (!facebookCache.HasFriendListPermissions)
        {
            yield return ObtainPermission(result);
            // PermissionControllerBase has by now shown its own dialog or seen a cancel, so no
            // second dialog follows.
            if (result.value?.HasError() ?? false)
                yield break;
            yield return facebookCacheUpdater.UpdateCachedPermissions(new());
            // Reached when the login went through but the reloaded permissions still lack the
            // friends one, for example because the player declined it.
            if (!facebookCache.HasFriendListPermissions)
            {
                result.value = new UpdateFriendsResult(Prevented);
                yield return connectionErrorController.ShowLoginError("Could not get permission to get friends");
                yield break;
            }
        }
        yield return facebookCacheUpdater.UpdateCachedFriends(new());
        result.value = new UpdateFriendsResult(null);
    }

    /// <summary>
    /// Leaves the result untouched on success, so Update reads a null or error-free value as leave
    /// to go on.
    /// </summary>
    private IEnumerator ObtainPermission(EnumeratorResult<IResult> result)
    {
        var permission = new EnumeratorResult<IPermissionResult>();
        yield return friendlistPermissionController.ObtainPermission(permission);
        // Tests HasPermission and not HasError: a refusal with a null error, as from a missing
        // login, must still fail, and it then gets the Prevented text.
        if (permission.value is { HasPermission: true })
            yield break;
        result.value = new UpdateFriendsResult(permission.value?.Error ?? Prevented);
    }
}
