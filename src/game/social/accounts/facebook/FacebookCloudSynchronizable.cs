/*
 * Ties the Facebook cache to the cloud synchronizer: once registered, each synchronization waits
 * for the SDK and then refreshes the user, friends and permissions together.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Facebook;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>Refreshes the cached Facebook data at every synchronization, once the SDK is ready.</summary>
public sealed class FacebookCloudSynchronizable(
    IFacebookCache facebookCache,
    IFacebookCacheUpdater facebookCacheUpdater,
    ICloudSynchronizer cloudSynchronizer
) : ICloudSynchronizable
{
    /// <summary>
    /// The constructor doesn't do this, so an instance takes no part in synchronization until it is
    /// called.
    /// </summary>
    public void Register() => cloudSynchronizer.RegisterCloudSynchronizable(this, 0);

    public AuthenticationMode GetAuthenticationMode() => AuthenticationMode.User;

    public SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.Resume;

    public IEnumerator Synchronize(EnumeratorResult<object> result)
    {
        // Has no time limit: an early synchronization is delayed, not skipped.
        while (!facebookCache.IsInitialized())
            yield return null;
        // The outcome is dropped, as a failed refresh just keeps the earlier cache.
        yield return facebookCacheUpdater.UpdateAll(new());
    }

    public void OnNewData(object? data) { }
}
