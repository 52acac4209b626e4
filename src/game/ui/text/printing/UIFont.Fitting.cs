using System.Text;
using BriskUI.Scripts.Internal;

namespace CorvaneModules.BriskUi;

public abstract partial class UIFont
{
    private const int MaxFitTries = 10;
    private const float GoodEnoughFill = 0.95f;

    private static readonly StringBuilder sharedText = new(1024);

    /// <summary>The text with its line breaks, in a builder that is valid until the next wrap or fit.</summary>
    public StringBuilder WordWrapText(string text, float areaWidth, float textSize) =>
        new WordWrapCalculator(text, areaWidth, textSize, this, sharedText).WordWrapText();

    /// <summary>Finds the largest size, up to a maximum (0 for none), at which a text fits the area of the options.</summary>
    public void FitText(
        string text,
        PrintOptions options,
        float maxFontSize,
        bool wordwrap,
        out float finalFontSize,
        out StringBuilder finalText
    )
    {
        var maximum = maxFontSize > 0 ? maxFontSize : MAX_FONT_SIZE;
        var size = Math.Min(maximum, options.rect.Height);
        if (options.useEmbeddedSprites)
            ConvertSpriteEncodingToUnicode(ref text);

        if (wordwrap)
        {
            size = FindWrappedSize(text, options, size, maximum);
            finalText = WordWrapText(text, options.rect.Width, size);
        }
        else
        {
            finalText = sharedText.Clear().Append(text);
        }
        var fill = MeasureFill(finalText, size, options);
        finalFontSize = size / Math.Max(Math.Max(fill.X, fill.Y), 1);
    }

    // A bisection; when nothing fits it gives the last size that it tried.
    private float FindWrappedSize(string text, PrintOptions options, float size, float maximum)
    {
        var (best, previous) = (0f, 0f);
        for (var attempt = 0; attempt < MaxFitTries; attempt++)
        {
            var fill = MeasureFill(WordWrapText(text, options.rect.Width, size), size, options);
            var fits = fill is { X: <= 1, Y: <= 1 };
            if (fits)
            {
                best = Math.Max(best, size);
                if (fill is { X: >= GoodEnoughFill, Y: >= GoodEnoughFill } || best >= maximum)
                    break;
            }
            var step = Math.Abs(size - previous) / 2;
            (previous, size) = (size, fits ? Math.Min(size + step, maximum) : size - step);
        }
        return best > 0 ? best : previous;
    }

    private Vector2 MeasureFill(StringBuilder text, float size, PrintOptions options)
    {
        var measured = Vector2.Round(Print(text, size, options, meshData: null), MidpointRounding.ToNegativeInfinity);
        return measured
            / Vector2.Max(Vector2.Round(options.rect.Size, MidpointRounding.ToPositiveInfinity), Vector2.One);
    }
}
