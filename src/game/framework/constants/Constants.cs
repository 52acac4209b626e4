/*
 * Holds the game's settings as public static string fields, some compiled in as const and some
 * read from the environment. A static readonly field gets its value when the class initialises:
 * Configurable learns the field's name from the compiler and Setting looks for the variable of
 * that name, keeping the default when it is unset or empty. Since ConstantsType marks the class,
 * ConstantsProvider finds it by reflection and serves both kinds of field by name. Renaming a
 * field therefore changes both its lookup key and its environment variable. Initialisers may run
 * on the thread of ScanAhead, so they must not read the game's state.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.Foundation;

namespace Moravel;

/// <summary>The game's fixed settings.</summary>
/// <remarks>A deployment sets addresses and secrets in the environment, as <c>ORVELIND_</c> and the constant's name.</remarks>
[ConstantsType]
public static class Constants
{
    // Saves are signed with this too: a new default would reset every player's progress.
    public static readonly string SHARED_GAME_SECRET = Configurable("d7e0dcef-80a6-4230-920b-5705d0011388");
    public const string FACEBOOK_CANVAS_PAY_PREFIX = "";
    /// <summary>
    /// With ORVELIND_CLOUD_URL set to a non-empty text, this field holds that text; otherwise it
    /// holds the default. The environment is read once, so a later change to the variable has no
    /// effect on a running process.
    /// </summary>
    public static readonly string CLOUD_URL = Configurable("https://game.orvelind.localhost");
    /// <summary>
    /// The compiler copies a const into the code that uses it, so after a change every assembly
    /// that refers to it must be rebuilt, and no environment variable can override it.
    /// </summary>
    public const string APS_ENVIRONMENT = "prod";
    public const string AUTOMATIC_ASSETBUNDLES_GAME_NAME = "moravel";
    public const string RUREZE_MAP_AREA_DEPENDENCIES_VERSION = "SplitMap2";

    public static readonly string FACEBOOK_APP_ID = Configurable("100000000000000");
    public const string FACEBOOK_APP_DISPLAY_NAME = "Orvelind";
    public const string FACEBOOK_APP_NAMESPACE = "orvelind";
    public const string FACEBOOK_LIFE_OBJECT_ID = "";
    public const string FACEBOOK_CHALLENGE_HELP_OBJECT_ID = "";
    public const string FACEBOOK_TOURNAMENT_LIFE_OBJECT_ID = "";
    public const string FACEBOOK_KEY_OBJECT_ID = "";
    public const string FACEBOOK_INVITE_OBJECT_ID = "";
    public const string FACEBOOK_REDIRECT_URL = "";
    public const string FACEBOOK_OPENGRAPH_VERSION = "v2.8";
    public const string FACEBOOK_URL_SUFFIX = "";

    public static readonly string ONESIGNAL_APP_ID = Configurable("fe11160b-bd9a-46b8-bdd1-e28f3915bb5c");
    public const string GCM_SENDER_ID = "";
    public const string CORVANE_ANALYTICS_APP_ID = "moravel";
    public static readonly string ANALYTICS_SECRET = Configurable("6b1f04a7-52c9-4d3e-9a88-0c7d41e5b2f6");
    /// <summary>
    /// The three collector addresses are overridden one by one: setting ORVELIND_COLLECTOR_URL
    /// leaves the EU and staging ones at their defaults.
    /// </summary>
    public static readonly string COLLECTOR_URL = Configurable("https://collector.orvelind.localhost");
    public static readonly string COLLECTOR_EU_URL = Configurable("https://collector-eu.orvelind.localhost");
    public static readonly string COLLECTOR_STAGING_URL = Configurable("https://collector-staging.orvelind.localhost");
    public const string DASHBOARD_GAME_NAME = "moravel";
    public const string CROSS_PROMOTION_GAME_ID = "OV";

    /// <summary>The maker's ad server of cross promotion, with a signing key of its own.</summary>
    public static readonly string AD_SERVER_URL = Configurable("https://ads.orvelind.localhost");
    public static readonly string AD_SERVER_SECRET = Configurable(
        "Orv3lindAdS3rverKeyR9mQ2xT7vW4pL8nB5cZ1hJ6kF3sD0gY2uE7iA9oP4qXwM"
    );

    /// <summary>The attribution service's trackers of cross promotion's clicks and impressions.</summary>
    public static readonly string CROSS_PROMOTION_TRACKER_URL = Configurable("https://track.orvelind.localhost");
    /// <summary>
    /// Digits are kept as text, because AddConstantRepository casts each public static field to
    /// string and a numeric field would throw there.
    /// </summary>
    public static readonly string ITUNES_ID = Configurable("1000000000");
    public const string RUREZEMAP_BAKING_CACHE_OPTION = "Redis";
    public const string RUREZEMAP_BAKING_REDIS_DATABASE_ID = "0";

    /// <summary>
    /// The same text is written out separately in AUTOMATIC_ASSETBUNDLES_GAME_NAME,
    /// CORVANE_ANALYTICS_APP_ID and DASHBOARD_GAME_NAME, so changing it here leaves those three as
    /// they were.
    /// </summary>
    public const string GAME_ID = "moravel";
    public static readonly string USER_SETTINGS_BACKUP_URL = Configurable("https://backup.orvelind.localhost");
    public static readonly string HMAC_SIGNATURE_SECRET = Configurable("187c2187-ee21-4153-8610-9b3a2f0bedbf");
    public const string GAME_URL_SCHEME = "corvaneorvelind";

    /// <summary>
    /// Android expects the minimum level to be no higher than the target, and the target no higher
    /// than the compile level; here 21, 30 and 30.
    /// </summary>
    public const string ANDROID_MIN_SDK = "21";
    public const string ANDROID_TARGET_SDK = "30";
    public const string ANDROID_COMPILE_SDK = "30";
    public const string ANDROID_BUILD_TOOLS = "30.0.2";
    public static readonly string ANDROID_PUBLIC_KEY = Configurable(
        "MIIBIjANBgkqhkiG9w0BAQEFAAOCAQ8AMIIBCgKCAQEAsEft+45ecVCyidKA63IomhioWm1kJJDT2x88zDx4Jk00JJJohHlRmA9NWJwhyqeKVh1nbDAxXOPt9LdfIvCQrOkgvJDmF8+df2qcgEWlfJG4u41SOXSyyLFh/jRioS4QZO2pPq/Mu2Yttt7mUJG1uCxuq+t3dHy5n2UZb1CShzNZdouDCe+vxoZIMGExGkXpHfq1WnoDUuSFUfzNMU63xc5AdK6HitiJuxOANqsY0kNbSO9+8r/XgbGmcGRy/EcTfU60rs12ysyMEUH3JW13vnedhxlgHh4au91j92watAYc/8OxdQNd3iUcUOmyyl2TfkKG06KoTIFf8/eK5ezCMQIDAQAB"
    );
    public static readonly string APP_CENTER_APP_SECRET = Configurable("f0cbe93d-8f47-483e-a243-9ce3a27e26d6");
    public static readonly string CRASH_REPORTS_URL = Configurable("https://crashes.orvelind.localhost");
    public const string GOOGLE_GAMES_ID = "";

    public const string APPLOVIN_KEY = "";
    /// <summary>
    /// AdMob writes an application's identifier with a tilde and an ad unit's with a slash, so an
    /// override must keep the form that belongs to its field.
    /// </summary>
    public static readonly string ADMOB_APPLICATION_IDENTIFIER = Configurable("0000000000000000~0000000000");
    public const string ADMOB_INTERSTITIAL_AD_UNIT = "";
    public static readonly string ADMOB_REWARDED_VIDEO_AD_UNIT = Configurable("0000000000000000/0000000001");

    /// <summary>Picks the value for this kind of build, which is always the store's.</summary>
    public static string Select(string localBuildValue, string adhocBuildValue, string appStoreBuildValue) =>
        appStoreBuildValue;

    /// <summary>The environment's value of the setting of this name, or its default.</summary>
    internal static string Setting(string name, string defaultValue) =>
        Environment.GetEnvironmentVariable("ORVELIND_" + name) is { Length: > 0 } value ? value : defaultValue;

    /// <summary>The setting named as the constant that it initialises.</summary>
    internal static string Configurable(string defaultValue, [CallerMemberName] string name = "") =>
        Setting(name, defaultValue);
}
