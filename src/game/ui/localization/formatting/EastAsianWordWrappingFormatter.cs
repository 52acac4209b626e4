/*
 * Copies a text character by character and adds a carriage return wherever a line may break.
 * Subclasses give the forbidden characters and the languages, and LocalizationRuntime.Get applies
 * the result to each text of those languages.
 */
using System.Text;

namespace CorvaneModules.Localization;

/// <summary>Marks, with carriage returns, where a script without spaces allows a line to break.</summary>
public abstract class EastAsianWordWrappingFormatter(
    string forbiddenLineStart,
    string forbiddenLineEnd,
    string forbiddenSplit = ""
) : ILanguageFormatter
{
    private const int MIN_EAST_ASIA_CHARACTER_LINE_LENGTH = 4;

    public abstract bool DoesApplyToLanguage(LanguageCode code);

    public string ApplyFormatting(string value)
    {
        var output = new StringBuilder();
        var run = 0;
        for (var i = 0; i < value.Length; i++)
        {
            var character = value[i];
            output.Append(character);
            // Every character counts towards the run, ASCII too, but a break never follows ASCII.
            // Eight plain Chinese characters get a mark after the fourth and the eighth; if the
            // fourth may not end a line, the run goes on to the first place that allows a break.
            if (
                ++run < MIN_EAST_ASIA_CHARACTER_LINE_LENGTH
                || IsEnglishCharacter(character)
                || !MayBreakAfter(value, i)
            )
                continue;
            // Whitespace such as the ideographic space gets no mark but still starts a new run.
            if (!char.IsWhiteSpace(character))
                output.Append('\r');
            run = 0;
        }
        return output.ToString();
    }

    public static bool IsEnglishCharacter(char character) => char.IsAscii(character);

    private bool MayBreakAfter(string value, int index)
    {
        var character = value[index];
        // A mark after a high surrogate would tear one character into two invalid halves.
        if (forbiddenLineEnd.Contains(character) || char.IsHighSurrogate(character))
            return false;
        if (index == value.Length - 1)
            return true;
        var next = value[index + 1];
        return !forbiddenLineStart.Contains(next)
            && !forbiddenSplit.Contains(character)
            && !forbiddenSplit.Contains(next);
    }
}
