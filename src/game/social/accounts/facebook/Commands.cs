using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>One Facebook login or logout, without any dialog.</summary>
public interface IAccountConnectionCommand
{
    IEnumerator Run(EnumeratorResult<IAccountConnectionResult> result);
}

/// <summary>Makes the login and logout commands.</summary>
public interface ICommandFactory
{
    IAccountConnectionCommand CreateFacebookLoginCommand();

    IAccountConnectionCommand CreateFacebookLogoutCommand(LogoutOptions options);
}

/// <inheritdoc cref="ICommandFactory"/>
public sealed class CommandFactory(
    IFacebookRequestFactory facebookRequestFactory,
    IFacebookCacheUpdater facebookCacheUpdater,
    IFacebookSynchronizerEventInvoker synchronizerEvents
) : ICommandFactory
{
    public IAccountConnectionCommand CreateFacebookLoginCommand() =>
        new FacebookLoginCommand(facebookRequestFactory, synchronizerEvents, facebookCacheUpdater);

    public IAccountConnectionCommand CreateFacebookLogoutCommand(LogoutOptions options) =>
        options.LogoutEverywhere
            ? new FacebookLogoutCommand(facebookRequestFactory, synchronizerEvents, facebookCacheUpdater)
            : new FacebookLogoutDeviceOnlyCommand(facebookRequestFactory, synchronizerEvents, facebookCacheUpdater);
}

/// <summary>Logs in with the read permissions and fills the cache; a cache that cannot be filled undoes the login.</summary>
public sealed class FacebookLoginCommand(
    IFacebookRequestFactory facebookRequestFactory,
    IFacebookSynchronizerEventInvoker synchronizerEvents,
    IFacebookCacheUpdater facebookCacheUpdater
) : IAccountConnectionCommand
{
    public const string CacheFailed = "Failed updating facebook data cache";

    public IEnumerator Run(EnumeratorResult<IAccountConnectionResult> result)
    {
        var login = facebookRequestFactory.CreateLoginRequest([.. FacebookConstants.ReadPermissions]);
        yield return login.Execute();
        var response = login.GetResponse();
        var loggedIn = response?.DidCompleteWithoutError() ?? false;
        result.value = new AccountConnectionResult(loggedIn, response?.LoginCancelled ?? false, response?.Error);
        if (!loggedIn)
            yield break;
        var cached = new EnumeratorResult<bool>();
        yield return facebookCacheUpdater.UpdateAll(cached);
        if (cached.value)
        {
            synchronizerEvents.InvokeLoggedIn();
            yield break;
        }
        // Not left half logged in: the access is given back and the session ended.
        result.value = new AccountConnectionResult(false, false, CacheFailed);
        yield return facebookCacheUpdater.DeletePermissions(new());
        yield return facebookRequestFactory.CreateLogoutRequest().Execute();
    }
}

/// <summary>Revokes the game's access at Facebook, then ends the session; the player stays logged in when revoking fails.</summary>
public sealed class FacebookLogoutCommand(
    IFacebookRequestFactory facebookRequestFactory,
    IFacebookSynchronizerEventInvoker synchronizerEvents,
    IFacebookCacheUpdater cacheUpdater
) : IAccountConnectionCommand
{
    public IEnumerator Run(EnumeratorResult<IAccountConnectionResult> result)
    {
        var deleted = new EnumeratorResult<IFacebookResult>();
        yield return cacheUpdater.DeletePermissions(deleted);
        // No answer means the session had already ended, so there was nothing left to revoke.
        if (deleted.value is { } response && !response.DidCompleteWithoutError())
        {
            result.value = new AccountConnectionResult(true, false, response.Error);
            yield break;
        }
        yield return facebookRequestFactory.CreateLogoutRequest().Execute();
        cacheUpdater.ClearCache();
        synchronizerEvents.InvokeLoggedOut();
        result.value = new AccountConnectionResult(false, false, null);
    }
}

/// <summary>Ends the session on this device only; the game's access at Facebook stays.</summary>
public sealed class FacebookLogoutDeviceOnlyCommand(
    IFacebookRequestFactory facebookRequestFactory,
    IFacebookSynchronizerEventInvoker synchronizerEvents,
    IFacebookCacheUpdater cacheUpdater
) : IAccountConnectionCommand
{
    public IEnumerator Run(EnumeratorResult<IAccountConnectionResult> result)
    {
        yield return facebookRequestFactory.CreateLogoutRequest().Execute();
        // The player's name, e-mail and friends must not outlive the session on this device.
        cacheUpdater.ClearCache();
        synchronizerEvents.InvokeLoggedOut();
        result.value = new AccountConnectionResult(false, false, null);
    }
}
