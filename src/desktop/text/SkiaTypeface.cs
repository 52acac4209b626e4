using Orvelind.Engine.Text;
using SkiaSharp;

namespace Orvelind.Desktop;

/// <summary>Draws the characters of a font file, borrowing from the system's fonts those that it lacks.</summary>
public sealed class SkiaTypeface : ITypeface
{
    private const float MeasuringSize = 1000;

    private readonly SKTypeface typeface;

    public SkiaTypeface(byte[] fontFile)
    {
        using var data = SKData.CreateCopy(fontFile);
        typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException("The font file cannot be read.");
        using var font = new SKFont(typeface, MeasuringSize);
        Ascent = -font.Metrics.Ascent / MeasuringSize;
        LineHeight = font.Spacing / MeasuringSize;
    }

    public float Ascent { get; }

    public float LineHeight { get; }

    // Each drawing makes its own font and canvas over the shared typeface, which the rasteriser lets threads share.
    public bool DrawsOnAnyThread => true;

    public static void Install()
    {
        DynamicFont.OpenTypeface = file => new SkiaTypeface(file);
        // The rasteriser's first typeface starts its font manager, which reads the system's fonts: a tenth of a second
        // that the first label would wait, spent here on another thread while the window opens and the game starts,
        // with the families that a character missing from the game's typeface is then looked for in.
        Task.Run(static () =>
        {
            using var font = new SKFont(SKTypeface.Default, MeasuringSize);
            font.MeasureText("0");
            SystemFonts.OpenFamilies();
        });
    }

    public GlyphPicture? Draw(int codePoint, int size, float thickness = 0)
    {
        if ((Has(typeface, codePoint) ? typeface : SystemFonts.Find(codePoint)) is not { } owner)
            return null;

        // Unhinted, so that a text measured at one size is exactly as wide, in proportion, at any other.
        using var font = new SKFont(owner, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var text = char.ConvertFromUtf32(codePoint);
        var advance = font.MeasureText(text, out var ink);
        if (ink.IsEmpty)
            return new GlyphPicture(advance, 0, 0, 0, 0, []);

        ink.Inflate(thickness, thickness);
        var box = SKRectI.Ceiling(ink, outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint);
        if (thickness > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (
                SKPaintStyle.Stroke,
                2 * thickness,
                SKStrokeJoin.Round
            );
            canvas.DrawText(text, -box.Left, -box.Top, SKTextAlign.Left, font, paint);
        }
        return new GlyphPicture(advance, box.Left, -box.Top, box.Width, box.Height, bitmap.Bytes);
    }

    internal static bool Has(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }
}
