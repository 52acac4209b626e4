namespace Code.Settings;

/// <summary>Where the maker keeps its legal pages. The host is a setting of the deployment.</summary>
public static class LegalPages
{
    public const string TermsOfServicePath = "/legal/tos.html";
    public const string PrivacyPolicyPath = "/legal/privacy.html";

    public static string Host { get; set; } = "https://www.corvane.example";

    public static string TermsOfService => Host + TermsOfServicePath;

    public static string PrivacyPolicy => Host + PrivacyPolicyPath;
}
