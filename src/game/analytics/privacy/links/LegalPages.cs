namespace Code.Settings;

/// <summary>Where the maker keeps its legal pages. The host is a setting of the deployment.</summary>
public static class LegalPages
{
    public const string TermsOfServicePath = "/legal/tos.html";
    public const string PrivacyPolicyPath = "/legal/privacy.html";

    public static string Host { get; set; } = "https://www.corvane.example";

    public static string TermsOfService => Host + TermsOfServicePath;

    public static string PrivacyPolicy => Host + PrivacyPolicyPath;

    /// <summary>Opens a page in the browser, and says so, since the browser is outside the game's sight.</summary>
    public static void Open(string url)
    {
        Log.Info("LegalPages", () => "Opening " + url);
        URLHelper.OpenURL(url);
    }
}
