/*
 * Turns what the platform reports about the device into the short codes that ClientDeviceEvent
 * sends. The methods keep no state and read the platform anew at each call. Input that they do not
 * recognise gives a fallback, not an exception: UNKNOWN, the raw system text, or "en".
 */
using System.Text.RegularExpressions;
using CorvaneModules.SystemInformation;
using Orvelind.Platform;

namespace CorvaneModules.Analytics;

/// <summary>The device, its system, time zone and language in the collector's words.</summary>
public static partial class ClientDeviceEventUtils
{
    // In the order of SystemLanguage.
    private static readonly string[] LanguageCodes = (
        "af ar eu be bg ca zh cs da nl en et fo fi fr de el he hu is id "
        + "it ja ko lv lt nn pl pt ro ru sr sk sl es sv th tr uk vi zh"
    ).Split(' ');

    /// <summary>
    /// Needs "OS ", the version, a space and a slash: "Android OS 13 / API-33" gives 13, while "Mac
    /// OS X 10.15" does not match.
    /// </summary>
    [GeneratedRegex(@".*OS ([0-9A-Za-z\.]+) \/.*")]
    private static partial Regex SystemVersion { get; }

    public static string GetDeviceType() =>
        Machine.Kind switch
        {
            DeviceKind.Handheld => SystemInfoHelper.IsTablet() ? "TABLET" : "MOBILE_PHONE",
            DeviceKind.Console => "CONSOLE",
            DeviceKind.Desktop => "PC",
            _ => "UNKNOWN",
        };

    public static string GetOperatingSystem()
    {
        // The first match wins, so the order of the tests matters for a text that holds words of
        // two systems.
        return Names("WINDOWS") ? "WINDOWS"
            : Names("OSX", "MAC") ? "OSX"
            : Names("IOS", "IPHONE", "IPAD") ? "IOS"
            : Names("LINUX") ? "LINUX"
            : Names("ANDROID")
                ? (Machine.DeviceModel.Contains("AMAZON", StringComparison.OrdinalIgnoreCase) ? "FIREOS" : "ANDROID")
            : Names("BLACKBERRY") ? "BLACKBERRY"
            : "UNKNOWN";

        // The words must be given in upper case, since the system text is raised to upper case and
        // compared exactly.
        static bool Names(params string[] words) => words.Any(Machine.OperatingSystemText.ToUpperInvariant().Contains);
    }

    public static string GetOperatingSystemVersion() =>
        SystemVersion.Match(Machine.OperatingSystemText) is { Success: true } match
            ? match.Groups[1].Value
            : Machine.OperatingSystemText;

    /// <summary>Whole hours with their sign, such as "+05" for India.</summary>
    public static string GetTimezoneOffset()
    {
        // Hours drops the minutes toward zero: an offset of -3:30 gives -3, printed as "-03". The
        // format writes the minus itself, so only zero and above need a sign added.
        var hours = Clock.Provider.GetLocalNow().Offset.Hours;
        return FormattableString.Invariant($"{(hours >= 0 ? "+" : "")}{hours:D2}");
    }

    /// <summary>
    /// The language's number is the index into the codes; a number with no entry, negative or past
    /// the end, gives "en".
    /// </summary>
    public static string GetDeviceLanguageCode() =>
        LanguageCodes.ElementAtOrDefault((int)SystemLocale.Language) ?? "en";
}
