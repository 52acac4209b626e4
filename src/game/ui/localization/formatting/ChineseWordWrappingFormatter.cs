/*
 * Supplies the base class with the characters that may not start or end a Chinese line, and claims
 * the three Chinese codes; it names no unsplittable characters, so that check in the base never
 * blocks a break.
 */
namespace CorvaneModules.Localization;

/// <summary>Marks where Chinese text may break.</summary>
public sealed class ChineseWordWrappingFormatter()
    : EastAsianWordWrappingFormatter(chineseForbiddenLineStartChars, chineseForbiddenLineEndChars)
{
    private const string chineseForbiddenLineStartChars =
        "!%),.:;?]}¢°·’'\"†‡›℃∶、。〃〆〕〗〞﹚﹜！＂％＇），．：；？］｝～";
    private const string chineseForbiddenLineEndChars = "$(£¥·‘\"〈《「『【〔〖〝﹙﹛＄（．［｛￡￥";

    public override bool DoesApplyToLanguage(LanguageCode code) =>
        code is LanguageCode.ZH or LanguageCode.ZH_HANS or LanguageCode.ZH_HANT;
}
