/*
 * Runs as a cloud synchronisation but only checks local state: once the external accounts are
 * initialised, it clears a stored cloud user that no valid session backs. The result is left
 * unset.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.ExternalAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>Clears a cloud user whose external session has gone.</summary>
public sealed class CloudUserCheckerSynchronizer(
    IExternalAccountRepository accounts,
    IUserCache cache,
    IUserState userState,
    ICloudSynchronizer cloudSynchronizer
) : CloudSynchronizable<object>
{
    public void Register() => cloudSynchronizer.RegisterCloudSynchronizable(this, 0);

    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.User;

    public override SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.Resume;

    public override IEnumerator Synchronize(EnumeratorResult<object> result)
    {
        // Waits frame by frame, because a session judged before initialisation could look invalid
        // and cost the player their stored user.
        while (!accounts.AreAllInitialized())
            yield return null;
        if (!accounts.IsSessionValid() && cache.HasValidUser())
            yield return userState.ClearUser(LogoutOptions.Default);
    }

    public override void OnNewData(object data)
    {
        // The check fetches nothing.
    }
}
