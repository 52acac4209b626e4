/*
 * Registers the external account with the game service and stores the cloud user it returns.
 * Synchronize only works out a result; OnNewData must follow to store it and raise the events.
 * CreateOrUpdateUser runs both for callers that cannot wait for a pass, such as LoginCommand. The
 * stored user and hash are what let a later run skip the request.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.UserSynchronization;

/// <summary>Registers the user outside a synchronisation pass.</summary>
public interface IUserRegistrator
{
    IEnumerator CreateOrUpdateUser(EnumeratorResult<bool> result);
}

/// <summary>Turns the logged-in external account into a cloud user, and again whenever its details change.</summary>
public sealed class UserRegistrator(
    IRequestFactory requestFactory,
    IPersistedStateHandler state,
    IUserInfoBuilder infoBuilder,
    IUserInfoHashBuilder hashBuilder
) : CloudSynchronizable<UserRegistrator.SynchronizationResult>, IUserRegistrator, IUserEvents, IUserEventsInvoker
{
    internal const string LogCategory = "UserSynchronization";

    public event Action<CloudUser?> UserChanged = delegate { };

    public event Action<CloudUser?> UserUpdated = delegate { };

    public event Action<CloudUser?> UserExpired = delegate { };

    /// <summary>How a registration ended.</summary>
    public enum State
    {
        Failed,
        Success,
        AlreadyUpToDate,
    }

    /// <summary>
    /// Device rather than User, because the first registration happens before there is a cloud user
    /// to sign with.
    /// </summary>
    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public IEnumerator CreateOrUpdateUser(EnumeratorResult<bool> result)
    {
        var registration = new EnumeratorResult<SynchronizationResult>();
        yield return Synchronize(registration);
        result.value = false;
        // The pattern turns away a null value as well as Failed. AlreadyUpToDate passes as
        // success, and OnNewData then ignores it.
        if (registration.value is not { ResultState: not State.Failed } registered)
            yield break;
        result.value = true;
        OnNewData(registered);
    }

    public override IEnumerator Synchronize(EnumeratorResult<SynchronizationResult> result)
    {
        // Set first, so that every exit that assigns nothing else reports a failure, including the
        // one for no logged-in account.
        result.value = new(State.Failed);
        if (infoBuilder.BuildUserInfo() is not { } info)
            yield break;
        var hash = hashBuilder.BuildHash(info);
        // Both conditions count: a matching hash without a stored user still registers.
        // UserReregistration relies on the second one, as clearing the hash forces a request for
        // unchanged details.
        if (state.GetCachedUser() is not null && state.GetUserHash() == hash)
        {
            result.value = new(State.AlreadyUpToDate);
            yield break;
        }

        var request = requestFactory.CreateCreateOrUpdateUserRequest(new() { User = info }, RequestPriority.Default);
        yield return request.Execute();
        if (request.Result is { User: not null } reply)
        {
            // Carries the hash taken before the request, so the stored one describes what was sent
            // even if the account changed meanwhile.
            result.value = new(State.Success, reply, hash);
            yield break;
        }

        var response = request.GetResponse();
        // Passes the stored user, or null, from which UserExpirationMonitor takes the account type
        // for the new login. The failure is still logged below.
        if (response.GetReturnCode() == ReturnCode.InvalidFacebookAccessToken)
            UserExpired(state.GetCachedUser());
        // A device that the service has lost registers again, and the pass after it registers the user.
        if (response.GetReturnCode() == ReturnCode.InvalidDeviceInContext)
            Log.Warning(LogCategory, () => $"Registering the user waits for the device: {response.GetErrorInfo()}");
        else
            Log.Error(LogCategory, () => $"Failed registering the user: {response.GetErrorInfo()}");
    }

    public override void OnNewData(SynchronizationResult data)
    {
        if (data is not { ResultState: State.Success, UserData.User: { } user })
            return;
        // Read before the next line overwrites it; afterwards the ids would match every time and
        // UserChanged would not be raised.
        var previous = state.GetCachedUser();
        state.SetCachedUser(new CloudUser(user));
        state.SetUserHash(data.UserHash);
        // With "a" stored, a reply for "a" raises UserUpdated and one for "b" raises UserChanged,
        // as does any reply when nothing was stored. User and hash are already saved, so handlers
        // that read the cache find the new user.
        var announce = previous is not null && previous.CloudId == user.Id ? UserUpdated : UserChanged;
        announce(new CloudUser(user));
    }

    /// <summary>
    /// Implemented explicitly because the events already use these names; it lets other code raise
    /// them through IUserEventsInvoker.
    /// </summary>
    void IUserEventsInvoker.UserChanged(CloudUser? cloudUser) => UserChanged(cloudUser);

    void IUserEventsInvoker.UserUpdated(CloudUser? cloudUser) => UserUpdated(cloudUser);

    /// <summary>On success, the service's answer with the hash of the information that it answers.</summary>
    public sealed record SynchronizationResult(
        State ResultState,
        CreateOrUpdateUserResult? UserData = null,
        string? UserHash = null
    );
}
