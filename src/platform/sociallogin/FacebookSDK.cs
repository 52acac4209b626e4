/*
 * Forwards the game's calls to LocalFacebook and keeps nothing but the reference to it, so its
 * answers follow that object's state at the moment of the call. Results of requests reach the
 * caller through the delegates handed on with them.
 */
using CorvaneModules.Facebook.Sdk;
using HttpMethod = CorvaneModules.Facebook.Sdk.HttpMethod;

namespace CorvaneModules.Facebook;

/// <summary>Passes each call to the SDK; the login state, the token and the initialisation live there, not here.</summary>
public sealed class FacebookSDK(LocalFacebook sdk) : IFacebookSDK
{
    public bool IsInitialized() => sdk.IsInitialized;

    public void Initialize(InitDelegate? onInitComplete = null)
    {
        if (!sdk.IsInitialized)
            sdk.Init(onInitComplete);
        else
            onInitComplete?.Invoke();
    }

    /// <summary>
    /// The token cannot be null here, because IsSessionValid has just found it non-empty; without a
    /// valid session the caller gets an empty string.
    /// </summary>
    public string GetAccessToken() => IsSessionValid() ? sdk.CurrentAccessToken! : "";

    public void LoginWithReadPermissions(IEnumerable<string> permissions, FacebookDelegate<ILoginResult> callback) =>
        sdk.LogInWithReadPermissions(permissions, callback);

    public void AppRequest(AppRequestDialog dialog, FacebookDelegate<IAppRequestResult> callback) =>
        sdk.AppRequest(
            dialog.Message,
            dialog.To,
            dialog.Filters,
            dialog.ExcludeIds,
            dialog.MaxRecipients,
            dialog.Data,
            dialog.Title,
            callback
        );

    /// <summary>
    /// Only the event's name goes on; valueToSum and parameters stop here.
    /// </summary>
    public void LogAppEvent(string logEvent, float? valueToSum = null, Dictionary<string, object>? parameters = null) =>
        sdk.LogAppEvent(logEvent);

    public void LogOut() => sdk.LogOut();

    /// <summary>
    /// Being logged in means only that a session exists, which a login can create before Init has
    /// run, so initialisation is checked as well.
    /// </summary>
    public bool IsSessionValid() =>
        sdk.IsInitialized && sdk.IsLoggedIn && !string.IsNullOrEmpty(sdk.CurrentAccessToken);

    public bool IsLoggedIn() => sdk.IsLoggedIn;

    public void RunAPIRequest(
        string query,
        HttpMethod method,
        FacebookDelegate<IGraphResult> callback,
        IDictionary<string, string>? formData = null
    ) => sdk.API(query, method, callback, formData);

    public void SetAdvertiserTrackingEnabled(bool enabled) => sdk.SetAdvertiserTrackingEnabled(enabled);
}
