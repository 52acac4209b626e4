using SkiaSharp;

namespace Orvelind.Tools.Content;

/// <summary>Where each drawing lies on one page, in pixels from the top left.</summary>
public sealed record AtlasLayout(Vector2Int Size, IReadOnlyList<(SvgDrawing Drawing, SKRectI Area)> Places)
{
    /// <summary>Each drawing's edge pixels are repeated this far outwards, so that filtering never reaches a neighbour.</summary>
    public const int Margin = 2;

    public const int LargestSide = 4096;

    /// <summary>The smallest roughly square page that holds the drawings; null if they need more than one.</summary>
    public static AtlasLayout? Pack(IEnumerable<SvgDrawing> drawings)
    {
        var tallestFirst = drawings
            .OrderByDescending(drawing => drawing.Pixels.Y)
            .ThenBy(drawing => drawing.Name, StringComparer.Ordinal)
            .ToList();
        for (var width = 64; width <= LargestSide; width *= 2)
            if (PackInto(width, tallestFirst) is { } layout && layout.Size.Y <= Math.Min(width * 2, LargestSide))
                return layout;
        return null;
    }

    /// <summary>An area as textures count it, from the lower left.</summary>
    public Rect FromBottom(SKRectI area) => new(area.Left, Size.Y - area.Bottom, area.Width, area.Height);

    public byte[] DrawPng()
    {
        using var page = new SKBitmap(Size.X, Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        page.Erase(SKColors.Empty);
        using var canvas = new SKCanvas(page);
        foreach (var (area, bitmap) in Places.AsParallel().Select(place => (place.Area, place.Drawing.Rasterise())))
        {
            using var picture = bitmap;
            using var clamped = picture.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                SKMatrix.CreateTranslation(area.Left, area.Top)
            );
            using var paint = new SKPaint { Shader = clamped, BlendMode = SKBlendMode.Src };
            canvas.DrawRect(SKRectI.Inflate(area, Margin, Margin), paint);
        }
        return SvgDrawing.EncodePng(page);
    }

    // Each drawing drops onto the lowest stretch of the skyline that is wide enough for it.
    private static AtlasLayout? PackInto(int pageWidth, List<SvgDrawing> drawings)
    {
        var skyline = new int[pageWidth];
        var places = new List<(SvgDrawing, SKRectI)>();
        foreach (var drawing in drawings)
        {
            var (width, height) = (drawing.Pixels.X + 2 * Margin, drawing.Pixels.Y + 2 * Margin);
            if (width > pageWidth)
                return null;
            var (left, top) = Enumerable
                .Range(0, pageWidth - width + 1)
                .Where(x => x == 0 || skyline[x] != skyline[x - 1])
                .Select(x => (Left: x, Top: skyline[x..(x + width)].Max()))
                .MinBy(spot => spot.Top);
            skyline.AsSpan(left, width).Fill(top + height);
            places.Add((drawing, SKRectI.Create(left + Margin, top + Margin, drawing.Pixels.X, drawing.Pixels.Y)));
        }
        return new AtlasLayout(new Vector2Int(pageWidth, skyline.Max()), places);
    }
}
