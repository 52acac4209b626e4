using System.Text;

namespace BriskUI.Scripts.Internal;

/// <summary>Says how far the pen moves for a character.</summary>
public interface IGlyphAdvanceProvider
{
    float GetWidth(char glyph, float fontSize);
}

/// <summary>Puts line breaks into a text.</summary>
public interface IWordWrapCalculator
{
    StringBuilder WordWrapText();
}

/// <summary>Breaks a line at its last space, failing that after its last dash, failing that in the middle of the word.</summary>
/// <remarks>Every character is measured once: what a break carries to the next line is known from running widths.</remarks>
public sealed class WordWrapCalculator(
    string text,
    float areaWidth,
    float textSize,
    IGlyphAdvanceProvider glyphAdvanceProvider,
    StringBuilder? builder = null
) : IWordWrapCalculator
{
    private const int None = -1;

    private readonly StringBuilder result = builder ?? new(1024);
    private int currentIndex;
    private char currentCharacter;
    private float cursorX;
    private int lastSpaceIndex;
    private int lastDashIndex;

    // The width after the last space or dash of the line, a dash counting itself.
    private float wordWidth;

    // The width after the last space alone: a break at a space carries a word with a dash in it whole.
    private float widthAfterSpace;
    private bool isCurrentCharacterSpace;
    private bool isCurrentCharacterDash;

    public StringBuilder WordWrapText()
    {
        result.Clear();
        StartLine(0);
        for (currentIndex = 0; currentIndex < text.Length; currentIndex++)
        {
            currentCharacter = text[currentIndex];
            if (currentCharacter == '\n')
            {
                result.Append('\n');
                StartLine(0);
            }
            else if (currentCharacter != '\r')
                Place();
        }
        return result;
    }

    private void Place()
    {
        isCurrentCharacterSpace = currentCharacter == ' ';
        isCurrentCharacterDash = currentCharacter == '-';
        if (isCurrentCharacterSpace)
            (lastSpaceIndex, wordWidth, widthAfterSpace) = (result.Length, 0, 0);
        else if (isCurrentCharacterDash)
            (lastDashIndex, wordWidth) = (result.Length, 0);

        var advance = glyphAdvanceProvider.GetWidth(currentCharacter, textSize);
        // The first character of all is placed however wide it is.
        if (areaWidth >= cursorX + advance || result.Length == 0)
        {
            cursorX += advance;
            if (!isCurrentCharacterSpace)
                (wordWidth, widthAfterSpace) = (wordWidth + advance, widthAfterSpace + advance);
            result.Append(currentCharacter);
            return;
        }

        if (isCurrentCharacterSpace)
        {
            result.Append('\n');
            StartLine(0);
        }
        else if (lastSpaceIndex != None)
        {
            result[lastSpaceIndex] = '\n';
            result.Append(currentCharacter);
            StartLine(advance + widthAfterSpace);
        }
        else if (isCurrentCharacterDash)
        {
            result.Append("-\n");
            StartLine(0);
        }
        else if (lastDashIndex != None)
        {
            result.Insert(lastDashIndex + 1, '\n');
            result.Append(currentCharacter);
            StartLine(advance + wordWidth - glyphAdvanceProvider.GetWidth('-', textSize));
        }
        else
        {
            result.Append('\n').Append(currentCharacter);
            StartLine(advance);
        }
    }

    // Nothing that a new line starts with is a space or follows a dash, so its width is its whole word.
    private void StartLine(float carried)
    {
        (lastSpaceIndex, lastDashIndex) = (None, None);
        (cursorX, wordWidth, widthAfterSpace) = (carried, carried, carried);
    }
}
