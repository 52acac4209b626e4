/*
 * Hands out the signed JSON storage of user details, creating it on the first request for a place.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.UserSupport;

/// <inheritdoc/>
public sealed class UserStorageFactory : IUserStorageFactory
{
    private readonly Dictionary<string, ILocalStorageObject<UserDetails>> cache = [];

    public ILocalStorageObject<UserDetails> GetStorage(string domain, string key)
    {
        // Later calls get the same object, so its holders share one storage.
        if (!cache.TryGetValue(domain + key, out var storage))
            cache[domain + key] = storage = LocalStorageJSONObject.Signed<UserDetails>(domain, key);
        return storage;
    }
}
