/*
 * Keeps the stored Apple login state in step with the platform by two routes. A return to the
 * foreground with a stored user starts UpdateCredentials, which saves whether the credentials are
 * valid. A revocation reported by the plugin runs CredentialsRevoked, which clears the state and
 * raises AccountLoggedOut. Only the second route depends on StartMonitoring; the first is
 * subscribed in the constructor.
 */
using CorvaneModules.Foundation;

namespace CorvaneModules.AppleSignin;

/// <summary>Tells that the Apple user was logged out because their credentials were revoked.</summary>
public interface IAppleEvents
{
    event Action AccountLoggedOut;
}

/// <summary>Keeps the stored validity of the Apple credentials honest.</summary>
public interface ICredentialsMonitor
{
    void StartMonitoring();

    void StopMonitoring();

    IEnumerator UpdateCredentials(string userId);
}

/// <summary>Asks for the credential state on every return to the foreground, and logs out when they are revoked.</summary>
public sealed class CredentialsMonitor : IAppleEvents, ICredentialsMonitor
{
    public const string LogCategory = "AppleLogin";

    private readonly IAppleSigninPlugin plugin;
    private readonly IPersistableStateHandler state;
    private readonly Fiber fiber = new();

    public CredentialsMonitor(
        IAppleSigninPlugin plugin,
        IPersistableStateHandler state,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    )
    {
        (this.plugin, this.state) = (plugin, state);
        applicationLifeCycleEvents.ApplicationWillEnterForeground += OnForeground;
    }

    public event Action AccountLoggedOut = delegate { };

    public void StartMonitoring() => plugin.SetCredentialsRevokedCallback(CredentialsRevoked);

    public void StopMonitoring() => plugin.SetCredentialsRevokedCallback(null);

    public IEnumerator UpdateCredentials(string userId)
    {
        Log.Info(LogCategory, () => "Updating credentials");
        var answered = false;
        plugin.GetCredentialState(
            userId,
            credentialState =>
            {
                Log.Info(LogCategory, () => "Credential update completed");
                // Revoked, NotFound and Transferred all store false here; the user stays stored
                // and AccountLoggedOut is not raised.
                state.SetCredentialValidity(credentialState == AppleCredentialState.Authorized);
                answered = true;
            },
            error =>
            {
                Log.Info(LogCategory, () => "Credential update failed: " + error.LocalizedDescription);
                // Set on failure too, or the loop below would never end; the stored validity stays
                // as it was.
                answered = true;
            }
        );
        // The plugin answers only during its Update, so that must keep being called while this
        // waits.
        while (!answered)
            yield return null;
    }

    private void OnForeground()
    {
        if (state.GetAppleUser()?.UserId is { } userId)
            fiber.Start(UpdateCredentials(userId));
    }

    private void CredentialsRevoked(string message)
    {
        Log.Warning(LogCategory, () => "Apple credentials revoked. Running logout. Message: " + message);
        // Cleared before the event, so a subscriber that asks for the state already finds the user
        // gone.
        state.SetAppleUser(null);
        state.SetCredentialValidity(false);
        Log.Info(LogCategory, () => "Apple user automatically signed out due to credentials revoking.");
        AccountLoggedOut();
    }
}
