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
    private float cursorX;
    private int lastSpaceIndex;
    private int lastDashIndex;

    public StringBuilder WordWrapText()
    {
        result.Clear();
        StartLine(0);
        foreach (var character in text)
        {
            if (character == '\n')
                StartLine(result.Append('\n').Length);
            else if (character != '\r')
                Place(character);
        }
        return result;
    }

    private void Place(char character)
    {
        if (character == ' ')
            lastSpaceIndex = result.Length;
        else if (character == '-')
            lastDashIndex = result.Length;

        cursorX += glyphAdvanceProvider.GetWidth(character, textSize);
        result.Append(character);
        if (cursorX <= areaWidth || result.Length == 1)
            return;

        var lineBreak =
            lastSpaceIndex != None ? lastSpaceIndex
            : lastDashIndex != None ? lastDashIndex + 1
            : result.Length - 1;
        if (lastSpaceIndex != None)
            result[lineBreak] = '\n';
        else
            result.Insert(lineBreak, '\n');
        StartLine(lineBreak + 1);
    }

    // What a break has carried over is measured again, so that a word with a dash in it counts whole.
    private void StartLine(int firstIndex)
    {
        lastSpaceIndex = lastDashIndex = None;
        cursorX = 0;
        for (var i = firstIndex; i < result.Length; i++)
            cursorX += glyphAdvanceProvider.GetWidth(result[i], textSize);
    }
}
