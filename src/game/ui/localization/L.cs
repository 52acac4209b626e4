/*
 * Static front door through which game code reaches the localization runtime.
 * LocalizationSystemBuilder.Build hands over the runtime with SetRuntime after loading the
 * translations, and from then on the calls here are passed to it or to its StringFormatter. Until
 * then, whatever needs the runtime throws; LanguageCodeFromLanguageName works without it, since it
 * only parses a name. The static constructor registers a callback that drops the runtime, so the
 * reference must be set again after a reset.
 */
namespace CorvaneModules.Localization;

/// <summary>Gives the player's version of an English source text, and of numbers, dates and countdowns.</summary>
public static class L
{
    private static ILocalizationRuntime? runtime;

    // A new process has none until the boot builds the localization.
    static L() => StaticState.Register(typeof(L), () => runtime = null);

    public static LanguageCode CurrentLanguageCode => Runtime.CurrentLanguageCode;

    private static ILocalizationRuntime Runtime =>
        runtime
        ?? throw new NullReferenceException(
            "LocalizationRuntime is null! Did you call LocalizationSystemBuilder.Build during boot?"
        );

    /// <summary>
    /// Passing null brings back the state before the boot, in which the Runtime property throws.
    /// </summary>
    public static void SetRuntime(ILocalizationRuntime? localizationRuntime) => runtime = localizationRuntime;

    public static string Get(string sourceText) => Get(sourceText, "");

    public static string _(string sourceText) => Get(sourceText, "");

    /// <summary>
    /// The context goes into the lookup key together with the text, so a caller must pass the same
    /// context under which the translation was stored.
    /// </summary>
    public static string Get(string sourceText, string context) => Runtime.Get(sourceText, context);

    /// <summary>
    /// Replaces the whole set of options, so an option left out returns to its default.
    /// </summary>
    public static void SetLocalizationFormatOptions(StringFormattingOptions options) =>
        Runtime.StringFormatter.ApplyFormatOptions(options);

    public static LanguageCode LanguageCodeFromLanguageName(string name) =>
        LanguageCodeParser.ParseLanguageNameString(name);

    public static string FormatNumber(int number) =>
        Runtime.StringFormatter.FormatNumberAsIntegerWithThousandSeparators(number);

    public static string FormatNumber(long number) =>
        Runtime.StringFormatter.FormatNumberAsIntegerWithThousandSeparators((double)number);

    public static string FormatDateTimeAsShortData(DateTime date) =>
        Runtime.StringFormatter.FormatDateTimeAsShortDate(date);

    public static string FormatSecondsAsColumnSeparated(
        int totalSeconds,
        string timesUpString,
        TimeFormatOptions options = TimeFormatOptions.None
    ) => Runtime.StringFormatter.FormatSecondsAsColumnSeparated(totalSeconds, timesUpString, options);

    /// <summary>
    /// True maps to None and false to DisallowDaysFormatting: 90000 seconds give "1 day" with true
    /// and "25:00:00" with false.
    /// </summary>
    public static string FormatSecondsAsColumnSeparated(
        int totalSeconds,
        string timesUpString,
        bool isDaysFormattingAllowed
    ) =>
        FormatSecondsAsColumnSeparated(
            totalSeconds,
            timesUpString,
            isDaysFormattingAllowed ? TimeFormatOptions.None : TimeFormatOptions.DisallowDaysFormatting
        );
}
