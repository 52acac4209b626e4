using CorvaneModules.Localization;

namespace Code.Settings;

/// <summary>
/// Where the game's legal pages are: on its service, under a host that a deployment may change. The service inside
/// the game is out of a browser's reach, so the game fetches these pages and shows them itself.
/// </summary>
public static class LegalPages
{
    public const string TermsOfServicePath = "/legal/tos.html";
    public const string PrivacyPolicyPath = "/legal/privacy.html";

    static LegalPages() =>
        StaticState.Register(
            typeof(LegalPages),
            () =>
            {
                Host = DefaultHost;
                Viewer = default;
            }
        );

    public static string Host { get; set; } = DefaultHost;

    private static string DefaultHost =>
        Moravel.Constants.Setting(name: "LEGAL_URL", defaultValue: "https://www.orvelind.localhost");

    /// <summary>Shows a page of the game's own host in the game; none until the boot has made the views.</summary>
    public static ILegalPageViewer? Viewer { get; set; }

    public static string TermsOfService => Host + TermsOfServicePath;

    public static string PrivacyPolicy => Host + PrivacyPolicyPath;

    public static void ShowPrivacyPolicy() => Open(PrivacyPolicy, L.Get("Privacy Policy"));

    public static void ShowTermsOfService() => Open(TermsOfService, L.Get("Terms of Service"));

    /// <summary>A page of the game's own host opens in the game; any other in the browser, and says so in the log.</summary>
    public static void Open(string url, string title)
    {
        if (Viewer is { } viewer && IsOwn(url))
        {
            Log.Info("LegalPages", () => "Showing " + url);
            viewer.Show(title, url);
            return;
        }
        Log.Info("LegalPages", () => "Opening " + url);
        URLHelper.OpenURL(url);
    }

    private static bool IsOwn(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var page)
        && Uri.TryCreate(Host, UriKind.Absolute, out var host)
        && Uri.Compare(
            page,
            host,
            UriComponents.SchemeAndServer,
            UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;
}

/// <summary>Shows a legal page in a view of the game.</summary>
public interface ILegalPageViewer
{
    void Show(string title, string url);
}
