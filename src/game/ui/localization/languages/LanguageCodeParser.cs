/*
 * Maps text and the engine's system languages to LanguageCode without ever throwing for an unknown
 * value. Both string methods go through TryParseName, which accepts a parsed value only if its
 * name equals the input exactly; numbers, lists and names with spaces around them are therefore
 * refused. Callers test for N to choose their own fallback: LanguageDetector keeps the code
 * without the country, and LanguagePrioritiser keeps the code it was given.
 */
namespace CorvaneModules.Localization;

/// <summary>Turns names and system languages into language codes; whatever is unknown becomes <see cref="LanguageCode.N"/>.</summary>
public static class LanguageCodeParser
{
    /// <summary>
    /// Upper-casing makes the match ignore case, so "pt_br" gives PT_BR. The invariant culture
    /// matters: under Turkish rules the i of "it" would become a dotted capital and match nothing.
    /// </summary>
    public static LanguageCode ParseLanguageCodeString(string text) =>
        TryParseName(text.ToUpperInvariant(), out LanguageCode code) ? code : LanguageCode.N;

    /// <summary>
    /// Goes from name to system language to code, and is case-sensitive: "German" gives DE, but
    /// "german" gives N.
    /// </summary>
    public static LanguageCode ParseLanguageNameString(string name) =>
        TryParseName(name, out SystemLanguage language) ? ParseSystemLanguage(language) : LanguageCode.N;

    /// <summary>
    /// Gives no country variants: Portuguese becomes PT, and LanguageDetector then tries PT_BR if
    /// the locale's country is BR. Chinese is the one language with three entries, since the system
    /// may name the script or leave it open. A system language without an arm here ends in the last
    /// one, so supporting another language takes an arm of its own.
    /// </summary>
    public static LanguageCode ParseSystemLanguage(SystemLanguage language) =>
        language switch
        {
            SystemLanguage.Afrikaans => LanguageCode.AF,
            SystemLanguage.Arabic => LanguageCode.AR,
            SystemLanguage.Basque => LanguageCode.EU,
            SystemLanguage.Belarusian => LanguageCode.BE,
            SystemLanguage.Bulgarian => LanguageCode.BG,
            SystemLanguage.Catalan => LanguageCode.CA,
            SystemLanguage.Chinese => LanguageCode.ZH,
            SystemLanguage.Czech => LanguageCode.CS,
            SystemLanguage.Danish => LanguageCode.DA,
            SystemLanguage.Dutch => LanguageCode.NL,
            SystemLanguage.English => LanguageCode.EN,
            SystemLanguage.Estonian => LanguageCode.ET,
            SystemLanguage.Faroese => LanguageCode.FO,
            SystemLanguage.Finnish => LanguageCode.FI,
            SystemLanguage.French => LanguageCode.FR,
            SystemLanguage.German => LanguageCode.DE,
            SystemLanguage.Greek => LanguageCode.EL,
            SystemLanguage.Hebrew => LanguageCode.HE,
            SystemLanguage.Hungarian => LanguageCode.HU,
            SystemLanguage.Icelandic => LanguageCode.IS,
            SystemLanguage.Indonesian => LanguageCode.ID,
            SystemLanguage.Italian => LanguageCode.IT,
            SystemLanguage.Japanese => LanguageCode.JA,
            SystemLanguage.Korean => LanguageCode.KO,
            SystemLanguage.Latvian => LanguageCode.LV,
            SystemLanguage.Lithuanian => LanguageCode.LT,
            SystemLanguage.Norwegian => LanguageCode.NO,
            SystemLanguage.Polish => LanguageCode.PL,
            SystemLanguage.Portuguese => LanguageCode.PT,
            SystemLanguage.Romanian => LanguageCode.RO,
            SystemLanguage.Russian => LanguageCode.RU,
            SystemLanguage.SerboCroatian => LanguageCode.SH,
            SystemLanguage.Slovak => LanguageCode.SK,
            SystemLanguage.Slovenian => LanguageCode.SL,
            SystemLanguage.Spanish => LanguageCode.ES,
            SystemLanguage.Swedish => LanguageCode.SV,
            SystemLanguage.Thai => LanguageCode.TH,
            SystemLanguage.Turkish => LanguageCode.TR,
            SystemLanguage.Ukrainian => LanguageCode.UK,
            SystemLanguage.Vietnamese => LanguageCode.VI,
            SystemLanguage.ChineseSimplified => LanguageCode.ZH_HANS,
            SystemLanguage.ChineseTraditional => LanguageCode.ZH_HANT,
            _ => LanguageCode.N,
        };

    // Enum.TryParse alone would also take numbers and lists of names.
    private static bool TryParseName<T>(string name, out T value)
        where T : struct, Enum => Enum.TryParse(name, out value) && Enum.GetName(value) == name;
}
