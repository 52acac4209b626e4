/*
 * Turns the plug-in's callback-based Apple login into a coroutine and keeps the resulting user in
 * the state handler. The constructor starts a fiber that keeps updating the plug-in, and Login
 * depends on it: its wait ends only when a callback arrives. Login pauses the credentials monitor
 * for its own duration, then stores the user and has the credentials updated. Logout works on the
 * stored state alone, which is also what the two getters read.
 */
using System.Text;

namespace CorvaneModules.AppleSignin;

/// <summary>Sign in with Apple as the game sees it: a login that gives an Apple user, and a logout on this device.</summary>
public interface IAppleSignin
{
    bool IsPlatformSupported();

    AppleUser? GetAppleUser();

    bool HasValidCredentials();

    IEnumerator Login(EnumeratorResult<LoginResult> result);

    IEnumerator Logout(EnumeratorResult<bool> result);
}

/// <summary>Wraps the platform's Sign in with Apple service, keeping the user and the validity of their credentials.</summary>
public sealed class TessmorAppleSignin : IAppleSignin
{
    public const string LoginFailed = "Failed logging in";
    public const string NoOutcome = "Failed to handle Apple login result!";

    private readonly IAppleSigninPlugin plugin;
    private readonly IPersistableStateHandler state;
    private readonly ICredentialsMonitor monitor;
    private readonly Fiber updateFiber = new();

    public TessmorAppleSignin(IAppleSigninPlugin plugin, IPersistableStateHandler state, ICredentialsMonitor monitor)
    {
        (this.plugin, this.state, this.monitor) = (plugin, state, monitor);
        // The plug-in delivers its callbacks only while it is updated, so it is updated for as long as the game runs.
        updateFiber.Start(UpdatePlugin());
    }

    public bool IsPlatformSupported() => plugin.IsCurrentPlatformSupported;

    public AppleUser? GetAppleUser() => state.GetAppleUser();

    public bool HasValidCredentials() => state.HasValidCredentials();

    /// <summary>
    /// Fills the result with either an error and no user, or a user and no error. A failed login
    /// returns before the state is touched, so a user stored earlier stays.
    /// </summary>
    public IEnumerator Login(EnumeratorResult<LoginResult> result)
    {
        monitor.StopMonitoring();
        // Handed over before the request is made, so that monitoring resumes on the early exit
        // after a failure as well as after a success.
        yield return new Fiber.OnExit(monitor.StartMonitoring);
        (IAppleIdCredential? credential, string? error, bool answered) = (null, null, false);
        Log.Info(CredentialsMonitor.LogCategory, () => "Login starts");
        plugin.LoginWithAppleId(
            AppleLoginOptions.IncludeFullName | AppleLoginOptions.IncludeEmail,
            received =>
            {
                // A reply with any other kind of credential counts as a failure: credential stays
                // null and the error becomes LoginFailed.
                if (received is IAppleIdCredential appleId)
                {
                    credential = appleId;
                    Log.Info(CredentialsMonitor.LogCategory, () => "Login success");
                }
                else
                    error = LoginFailed;
                answered = true;
            },
            failure =>
            {
                Log.Info(CredentialsMonitor.LogCategory, () => "Login failed");
                (error, answered) = (failure.LocalizedDescription, true);
            }
        );
        // Waits on its own flag, not on credential or error, because a failure may carry no
        // description and must still end the wait.
        while (!answered)
            yield return null;
        if (credential is null)
        {
            // NoOutcome is used when the failure's description was null, so that the caller still
            // gets an error text.
            result.value = new(error ?? NoOutcome, null);
            yield break;
        }
        // Name and token are optional: a missing one leaves its field null and the login still
        // succeeds. The token comes as bytes and is kept as UTF-8 text.
        var user = new AppleUser
        {
            UserId = credential.User,
            Email = credential.Email,
            DisplayName = credential.FullName is { } full ? plugin.FormatName(full, PersonNameStyle.Long) : null,
            FirstName = credential.FullName is { } name ? plugin.FormatName(name, PersonNameStyle.Short) : null,
            IdToken = credential.IdentityToken is { } token ? Encoding.UTF8.GetString(token) : null,
        };
        result.value = new(null, user);
        state.SetAppleUser(user);
        // The result and the stored user are already set here, but the login ends only after this
        // update has run.
        yield return monitor.UpdateCredentials(credential.User);
    }

    /// <summary>
    /// Makes no call to the plug-in; it forgets the user and marks the credentials invalid, so it
    /// has no failure to report.
    /// </summary>
    public IEnumerator Logout(EnumeratorResult<bool> result)
    {
        state.SetAppleUser(null);
        state.SetCredentialValidity(false);
        result.value = true;
        yield break;
    }

    private IEnumerator UpdatePlugin()
    {
        while (true)
        {
            plugin.Update();
            yield return null;
        }
    }
}
