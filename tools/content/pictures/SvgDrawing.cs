using SkiaSharp;
using Svg.Skia;

namespace Orvelind.Tools.Content;

/// <summary>One picture as a self-contained SVG document, with what the game needs to know about it.</summary>
/// <param name="Name">The sprite's name.</param>
/// <param name="Svg">Its markup, sized in pixels, with every part included and every parameter filled in.</param>
/// <param name="Pixels">The size it is drawn at.</param>
/// <param name="Density">Pixels to a unit.</param>
/// <param name="At">Where it was written.</param>
public sealed record SvgDrawing(string Name, string Svg, Vector2Int Pixels, float Density, Location At)
{
    public const float DefaultDensity = 2;

    /// <summary>In units: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>As a fraction of the size, from the lower left.</summary>
    public Vector2 Pivot { get; init; }

    public bool Repeats { get; init; }

    public bool Mipmaps { get; init; }

    /// <summary>Whether its PNG file is a resource too, for widgets that decode a picture themselves.</summary>
    public bool KeepsFile { get; init; }

    /// <summary>Its part of a picture that it shares with other drawings, which is then drawn in its place.</summary>
    internal SvgCanvas.Window? Window { get; set; }

    public SKBitmap Rasterise()
    {
        var bitmap = new SKBitmap(Pixels.X, Pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (Window is { } window)
        {
            window.Canvas.Draw(canvas, window.Offset);
            return bitmap;
        }
        using var document = new SKSvg();
        var picture = document.FromSvg(Svg) ?? throw At.Error($"'{Name}' cannot be drawn");
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public static byte[] EncodePng(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return file.ToArray();
    }
}
