namespace CorvaneModules.UserSynchronization;

/// <summary>How far the clearing of a user reaches.</summary>
public sealed record LogoutOptions(bool LogoutEverywhere = true)
{
    public static LogoutOptions Default { get; } = new();
}

/// <summary>Ends the cloud user on this device.</summary>
public interface IUserState
{
    /// <summary>Ends at once when another clearing is running.</summary>
    IEnumerator ClearUser(LogoutOptions logoutOptions);
}

/// <inheritdoc/>
public sealed class UserState(
    IUserEventsInvoker events,
    IPersistedStateHandler state,
    ILogoutRequestFactory logoutRequests
) : IUserState
{
    private bool isCurrentlyLoggingOut;

    public IEnumerator ClearUser(LogoutOptions logoutOptions)
    {
        if (isCurrentlyLoggingOut)
            yield break;
        isCurrentlyLoggingOut = true;
        yield return new Fiber.OnExit(() => isCurrentlyLoggingOut = false);

        // The request goes first, because it is signed with the secret that is about to be forgotten.
        if (state.GetCachedUser() is not null)
            yield return logoutRequests.CreateLogoutRequest(logoutOptions).Execute();
        else
            Log.Error(
                UserRegistrator.LogCategory,
                () => "Can not run logout command because there is no cached CloudUser!"
            );
        state.SetCachedUser(null);
        state.SetUserHash(null);
        events.UserChanged(null);
    }
}
