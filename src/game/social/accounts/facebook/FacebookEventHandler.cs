using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Follows what Graph replies revealed: an ended session logs the SDK out, changed permissions are read again.</summary>
public sealed class FacebookEventHandler(IFacebookRequestFactory requestFactory, IFacebookCacheUpdater facebookCache)
{
    private readonly Fiber fiber = new();

    public void Subscribe(IFacebookEvents events)
    {
        events.OnLogout += () => fiber.Start(LogOut());
        events.OnUpdateCachedPermissions += () =>
            fiber.Start(facebookCache.UpdateCachedPermissions(new EnumeratorResult<bool>()));
    }

    // The session ended outside the game, so the player's name, e-mail and friends go with it.
    private IEnumerator LogOut()
    {
        yield return requestFactory.CreateLogoutRequest().Execute();
        facebookCache.ClearCache();
    }
}
