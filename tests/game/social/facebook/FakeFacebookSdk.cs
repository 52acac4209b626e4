using CorvaneModules.Facebook;
using CorvaneModules.Facebook.Sdk;
using HttpMethod = CorvaneModules.Facebook.Sdk.HttpMethod;

namespace Orvelind.Game.Tests;

/// <summary>
/// A social SDK whose session is a token set by the test; it answers a login, a request dialog and a graph call at once,
/// and writes down the events logged to it.
/// </summary>
internal class FakeFacebookSdk(string token) : IFacebookSDK
{
    public string Token { get; set; } = token;
    public bool Initialised { get; set; } = true;
    public bool AnswersLogin { get; set; } = true;
    public IAppRequestResult? RequestAnswer { get; set; }
    public List<bool> Tracking { get; } = [];

    /// <summary>What was asked of it, in order: here the events logged, as "event NAME KEY=VALUE,...".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>The request dialogs opened, in order.</summary>
    public List<AppRequestDialog> Dialogs { get; } = [];

    public bool IsInitialized() => Initialised;

    public void Initialize(InitDelegate? onInitComplete = null) => onInitComplete?.Invoke();

    public string GetAccessToken() => IsSessionValid() ? Token : "";

    public void LoginWithReadPermissions(IEnumerable<string> permissions, FacebookDelegate<ILoginResult> callback)
    {
        if (AnswersLogin)
            callback(new LocalLoginResult());
    }

    public void AppRequest(AppRequestDialog dialog, FacebookDelegate<IAppRequestResult> callback)
    {
        Dialogs.Add(dialog);
        if (RequestAnswer is { } answer)
            callback(answer);
    }

    public void LogAppEvent(string logEvent, float? valueToSum = null, Dictionary<string, object>? parameters = null) =>
        Calls.Add($"event {logEvent} {string.Join(",", parameters?.Select(pair => $"{pair.Key}={pair.Value}") ?? [])}");

    public void LogOut() => Token = "";

    public bool IsSessionValid() => Initialised && Token.Length > 0;

    public bool IsLoggedIn() => Token.Length > 0;

    public void RunAPIRequest(
        string query,
        HttpMethod method,
        FacebookDelegate<IGraphResult> callback,
        IDictionary<string, string>? formData = null
    ) => callback(new LocalGraphResult("{}", null, new Dictionary<string, object> { ["id"] = "7" }));

    public void SetAdvertiserTrackingEnabled(bool enabled) => Tracking.Add(enabled);
}
