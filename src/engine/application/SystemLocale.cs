/*
 * Splits the name of the system culture at its hyphens and reads both answers from the parts: the
 * first selects the language, and the first two-letter part after it is the country. The language
 * choice consults the country only for Chinese, where the region can settle the script. Nothing is
 * kept between calls, so each read splits the culture name again.
 */
namespace Orvelind.Engine;

/// <summary>The language and the country that the player's system is set to.</summary>
public static class SystemLocale
{
    /// <summary>Two capitals, such as "BR"; empty when the locale names no country.</summary>
    public static string CountryCode => Subtags.Skip(1).FirstOrDefault(subtag => subtag.Length == 2) ?? "";

    /// <summary>
    /// Arms are tried from the top, so the guarded "zh" ones must stay above the plain "zh", which
    /// would otherwise take them all. A named script outranks the country: "zh-Hans-HK" is
    /// simplified though HK alone means traditional, and "zh" with neither gives Chinese. Matching
    /// is case-sensitive.
    /// </summary>
    public static SystemLanguage Language =>
        Subtags[0] switch
        {
            "zh" when Subtags.Contains("Hans") => SystemLanguage.ChineseSimplified,
            "zh" when Subtags.Contains("Hant") || CountryCode is "TW" or "HK" or "MO" =>
                SystemLanguage.ChineseTraditional,
            "zh" when CountryCode is "CN" or "SG" => SystemLanguage.ChineseSimplified,
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "zh" => SystemLanguage.Chinese,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };

    /// <summary>
    /// Split gives at least one element, so taking index 0 cannot fail even on an empty name.
    /// "zh-Hant-TW" becomes "zh", "Hant", "TW".
    /// </summary>
    private static string[] Subtags => Application.SystemCulture.Name.Split('-');
}
