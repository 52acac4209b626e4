using CorvaneModules.Facebook.Sdk;
using HttpMethod = CorvaneModules.Facebook.Sdk.HttpMethod;

namespace CorvaneModules.Facebook;

/// <summary>The only road from the game to the social SDK; everything else talks to it through here.</summary>
public interface IFacebookSDK
{
    bool IsInitialized();

    /// <summary>Calls back at once when the SDK already is initialised, without touching it.</summary>
    void Initialize(InitDelegate? onInitComplete = null);

    /// <summary>The current access token; empty without a valid session.</summary>
    string GetAccessToken();

    void LoginWithReadPermissions(IEnumerable<string> permissions, FacebookDelegate<ILoginResult> callback);

    /// <summary>Opens the SDK's request dialog; the game asks for it in one of the three forms below.</summary>
    void AppRequest(AppRequestDialog dialog, FacebookDelegate<IAppRequestResult> callback);

    // The game's three forms of the request: with named friends and no filter, with a filter and no named friends,
    // or with all of them where the request names no object.
    void AppRequestWithoutFilter(
        string message,
        OGActionType actionType,
        string objectId,
        IEnumerable<string>? to,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) => AppRequest(new(message, to, null, null, null, data, title), callback);

    void AppRequestWithFilter(
        string message,
        OGActionType actionType,
        string objectId,
        IEnumerable<object>? filters,
        IEnumerable<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) => AppRequest(new(message, null, filters, excludeIds, maxRecipients, data, title), callback);

    void AppRequestWithNoObjectId(
        string message,
        IEnumerable<string>? to,
        IEnumerable<object>? filters,
        IEnumerable<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) => AppRequest(new(message, to, filters, excludeIds, maxRecipients, data, title), callback);

    void LogAppEvent(string logEvent, float? valueToSum = null, Dictionary<string, object>? parameters = null);

    void LogOut();

    /// <summary>Initialised, logged in and holding an access token.</summary>
    bool IsSessionValid();

    bool IsLoggedIn();

    void RunAPIRequest(
        string query,
        HttpMethod method,
        FacebookDelegate<IGraphResult> callback,
        IDictionary<string, string>? formData = null
    );

    void SetAdvertiserTrackingEnabled(bool enabled);
}
