/*
 * Supplies the base class with the Japanese rules for line starts and line ends, and with
 * characters that must stay joined to their neighbours.
 */
namespace CorvaneModules.Localization;

/// <summary>Marks where Japanese text may break.</summary>
public sealed class JapaneseWordWrappingFormatter()
    : EastAsianWordWrappingFormatter(
        japaneseForbiddenLineStartChars,
        japaneseForbiddenLineEndChars,
        japaneseForbiddenSplitChars
    )
{
    private const string japaneseForbiddenLineStartChars =
        ")]｝〕〉》」』】〙〗〟’\"｠»ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻‐゠–〜?？!！‼⁇⁈⁉・、:;,。.";
    private const string japaneseForbiddenLineEndChars = "([｛〔〈《「『【〘〖〝‘\"｟«";
    /// <summary>
    /// The base class checks these on both sides of a break, so a pair such as "……" is neither
    /// split nor parted from the text around it.
    /// </summary>
    private const string japaneseForbiddenSplitChars = "—ー…‥〳〴〵";

    public override bool DoesApplyToLanguage(LanguageCode code) => code == LanguageCode.JA;
}
