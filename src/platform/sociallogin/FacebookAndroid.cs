namespace CorvaneModules.Facebook;

/// <summary>The maker's Android social plug-in, which alone knows the attribution id.</summary>
/// <remarks>This build runs on no Android device, so there is no plug-in to reach and the id is always null.</remarks>
public static class FacebookAndroid
{
    public const string PluginClass = "com.corvane.facebook.FacebookPlugin";
    public const string AttributionMethod = "getAttributionId";

    public static bool IsAndroid => OperatingSystem.IsAndroid();

    public static string? GetAttributionId() => null;
}
