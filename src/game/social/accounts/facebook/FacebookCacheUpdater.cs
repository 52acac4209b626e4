/*
 * Each refresh follows the same path: check the session, run one Graph request, and write to the
 * persisted cache only if the reply completed without error. A failed refresh therefore leaves the
 * earlier data in place. The methods are coroutines, so their result may be read only after they
 * have ended.
 */
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Refreshes the cached Facebook data from Graph; nothing is asked without a valid session.</summary>
public interface IFacebookCacheUpdater
{
    IEnumerator UpdateAll(EnumeratorResult<bool> result);

    IEnumerator UpdateCachedFriends(EnumeratorResult<bool> result);

    IEnumerator UpdateCachedPermissions(EnumeratorResult<bool> result);

    /// <summary>Revokes every permission of the game; on success the cache is cleared.</summary>
    IEnumerator DeletePermissions(EnumeratorResult<IFacebookResult> result);

    void ClearCache();
}

/// <inheritdoc cref="IFacebookCacheUpdater"/>
public sealed class FacebookCacheUpdater(
    IPersistedStateHandler facebookCache,
    IFacebookSDK facebookSdk,
    IFacebookRequestFactory requestFactory
) : IFacebookCacheUpdater
{
    public IEnumerator UpdateAll(EnumeratorResult<bool> result)
    {
        // Leaves the result as the caller passed it, and a fresh one reads as false.
        // FacebookLoginCommand takes that as a failed cache and undoes the login.
        if (!facebookSdk.IsSessionValid())
            yield break;
        var request = requestFactory.CreateGetAllRequest();
        yield return request.Execute();
        var response = request.GetResponse();
        // A missing reply counts as a failure. A true value also proves that response isn't null,
        // which the writes below rely on.
        result.value = response?.DidCompleteWithoutError() ?? false;
        if (!result.value)
            yield break;
        // User, friends and permissions come from one reply and are written without a yield
        // between them, so no other coroutine sees a mix of old and new.
        facebookCache.SetCachedUser(response!.User);
        facebookCache.SetCachedFriends(response.UserFriends);
        facebookCache.SetCachedPermissions(response.CachedPermissions);
    }

    /// <summary>
    /// Replaces the friends alone; the cached user and permissions stay as they are.
    /// </summary>
    public IEnumerator UpdateCachedFriends(EnumeratorResult<bool> result)
    {
        if (!facebookSdk.IsSessionValid())
            yield break;
        var request = requestFactory.CreateGetFriendsRequest();
        yield return request.Execute();
        var response = request.GetResponse();
        result.value = response?.DidCompleteWithoutError() ?? false;
        if (result.value)
            facebookCache.SetCachedFriends(response!.UserFriends);
    }

    public IEnumerator UpdateCachedPermissions(EnumeratorResult<bool> result)
    {
        if (!facebookSdk.IsSessionValid())
            yield break;
        var request = requestFactory.CreateGetPermissionsRequest();
        yield return request.Execute();
        var response = request.GetResponse();
        result.value = response?.DidCompleteWithoutError() ?? false;
        if (result.value)
            facebookCache.SetCachedPermissions(response!.CachedPermissions);
    }

    public IEnumerator DeletePermissions(EnumeratorResult<IFacebookResult> result)
    {
        // The result stays empty here, which FacebookLogoutCommand reads as nothing left to revoke
        // before it goes on to end the session.
        if (!facebookSdk.IsSessionValid())
            yield break;
        var request = requestFactory.CreateDeletePermissionsRequest();
        yield return request.Execute();
        var response = request.GetResponse();
        // Cleared only once the revocation is confirmed, because after a failed one the player
        // stays logged in and still needs the data.
        if (response?.DidCompleteWithoutError() ?? false)
            facebookCache.ClearCache();
        // Handed over even when it reports an error, so that the caller can decide what a failed
        // revocation means.
        result.value = response!;
    }

    public void ClearCache() => facebookCache.ClearCache();
}
