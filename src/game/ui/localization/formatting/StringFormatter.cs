/*
 * Formats with Culture, a copy of the language's plain culture with the game's overrides laid on
 * top. SetCulture changes the language and ApplyFormatOptions the overrides; either one rebuilds
 * Culture from both, so they may be called in any order. Countdowns are put together by hand, and
 * their day and hour words come from L, which must have its runtime by then.
 */
using System.Globalization;

namespace CorvaneModules.Localization;

/// <summary>What the game overrides in every culture's number format.</summary>
public sealed record StringFormattingOptions(char? ThousandSeparatorOverride = null);

/// <summary>Formats numbers, dates and countdowns for the current language.</summary>
public sealed class StringFormatter
{
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 24 * SecondsPerHour;

    private readonly Dictionary<LanguageCode, string> localesByLanguageCode = BuildLocaleMap();

    // Kept apart from Culture so that dropping an override brings the language's own separator back.
    private CultureInfo plainCulture = CultureInfo.CurrentCulture;

    public CultureInfo Culture { get; private set; } = CultureInfo.CurrentCulture;
    public StringFormattingOptions FormatOptions { get; private set; } = new();

    public void SetCulture(LanguageCode code) => SetCulture(GetCultureInfoForLanguageCode(code));

    public void SetCulture(CultureInfo culture)
    {
        plainCulture = culture;
        // Lays the current options over the new culture; without this a language change would
        // leave Culture on the old one.
        ApplyFormatOptions(FormatOptions);
    }

    /// <summary>
    /// A language missing from the map, such as JA, is formatted as en-US.
    /// </summary>
    public CultureInfo GetCultureInfoForLanguageCode(LanguageCode code) =>
        new(localesByLanguageCode.GetValueOrDefault(code, "en-US"));

    public void ApplyFormatOptions(StringFormattingOptions options)
    {
        FormatOptions = options;
        // The clone is writable even if the plain culture is read-only, and leaves the plain one
        // unchanged. German shows 1234567 as 1.234.567, and as 1 234 567 once a space overrides
        // the separator.
        Culture = (CultureInfo)plainCulture.Clone();
        if (options.ThousandSeparatorOverride is { } separator)
            Culture.NumberFormat.NumberGroupSeparator = separator.ToString();
    }

    public string FormatNumberAsIntegerWithThousandSeparators(int number) => number.ToString("N0", Culture);

    public string FormatNumberAsIntegerWithThousandSeparators(double number) => number.ToString("N0", Culture);

    public string FormatDateTimeAsShortDate(DateTime date) => date.ToString("d", Culture);

    public string FormatSecondsAsColumnSeparated(int totalSeconds, string timesUpString, TimeFormatOptions options)
    {
        // Zero and negative counts are over, so the code below sees only positive seconds.
        if (totalSeconds < 1)
            return timesUpString;
        var days = totalSeconds / SecondsPerDay;
        // Total hours, not the rest of a day: with days disallowed, 200000 seconds give
        // "55:33:20".
        var hours = totalSeconds / SecondsPerHour;
        if (days > 0 && !IsFlagSet(options, TimeFormatOptions.DisallowDaysFormatting))
        {
            if (!IsFlagSet(options, TimeFormatOptions.DetailedDaysFormatting))
                return days == 1 ? L.Get("1 day") : days + L.Get(" days");
            // Hours are left out when the rest has no full hour: 90000 seconds give "1d 1h" and
            // 86400 give "1d", before translation.
            return hours % 24 > 0 ? days + L.Get("d") + " " + hours % 24 + L.Get("h") : days + L.Get("d");
        }
        var (minutes, seconds) = Math.DivRem(totalSeconds % SecondsPerHour, 60);
        // With HideHoursIfZero, 125 seconds give "02:05", otherwise "00:02:05".
        return hours == 0 && IsFlagSet(options, TimeFormatOptions.HideHoursIfZero)
            ? $"{minutes:D2}:{seconds:D2}"
            : $"{hours:D2}:{minutes:D2}:{seconds:D2}";
    }

    /// <summary>
    /// Tests that all bits of the flag are set, so a combined flag such as All needs both of its
    /// parts.
    /// </summary>
    public static bool IsFlagSet(TimeFormatOptions options, TimeFormatOptions flag) => (options & flag) == flag;

    private static Dictionary<LanguageCode, string> BuildLocaleMap() =>
        new()
        {
            [LanguageCode.PT_BR] = "pt-BR",
            [LanguageCode.EN_GB] = "en-GB",
            [LanguageCode.EN_US] = "en-US",
            [LanguageCode.DA] = "da-DK",
            [LanguageCode.DE] = "de-DE",
            [LanguageCode.EN] = "en-US",
            [LanguageCode.ES] = "es-ES",
            [LanguageCode.FR] = "fr-FR",
            [LanguageCode.IT] = "it-IT",
            [LanguageCode.NO] = "nb-NO",
            [LanguageCode.PL] = "pl-PL",
            [LanguageCode.SV] = "sv-SE",
            [LanguageCode.TR] = "tr-TR",
            [LanguageCode.NL] = "nl-NL",
        };
}
