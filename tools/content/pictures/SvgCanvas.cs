using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Orvelind.Tools.Content;

/// <summary>
/// One picture that several drawings are windows onto, such as the tiles of a map: the same markup at the same density
/// seen through different view boxes. It is read once, which is most of the work for a large picture, and each window
/// draws its part of it, pixel for pixel as if it were drawn alone.
/// </summary>
internal sealed partial class SvgCanvas : IDisposable
{
    /// <summary>The largest side of the box around all the windows; a picture larger than that is not shared.</summary>
    private const int LargestSide = 16384;

    private readonly Lazy<SKSvg> document;

    private SvgCanvas(string svg, Location at)
    {
        At = at;
        document = new(() =>
        {
            var read = new SKSvg();
            if (read.FromSvg(svg) is null)
            {
                read.Dispose();
                throw at.Error("the picture that these drawings share cannot be drawn");
            }
            return read;
        });
    }

    /// <summary>Where the first of its drawings was written.</summary>
    public Location At { get; }

    /// <summary>Where a window's pixels start on the whole picture.</summary>
    public readonly record struct Window(SvgCanvas Canvas, Vector2Int Offset);

    /// <summary>
    /// Gives every drawing that shares its markup with another, but for the view box, its window onto their common
    /// picture; the others are left as they are. The canvases are the caller's to dispose once the drawings are drawn.
    /// </summary>
    public static List<SvgCanvas> Share(IReadOnlyList<SvgDrawing> drawings, Action<SvgDrawing, Window> give)
    {
        var canvases = new List<SvgCanvas>();
        var groups = drawings
            .Select(drawing => (Drawing: drawing, View: ViewOf(drawing)))
            .Where(found => found.View is not null)
            .GroupBy(found => (found.View!.Value.Markup, found.Drawing.Density))
            .Where(group => group.Count() > 1);
        foreach (var group in groups)
        {
            var members = group.Select(found => (found.Drawing, Box: found.View!.Value.Box)).ToList();
            var density = group.Key.Density;
            var (left, top) = (members.Min(found => found.Box.X), members.Min(found => found.Box.Y));
            var right = members.Max(found => found.Box.X + found.Box.Z);
            var bottom = members.Max(found => found.Box.Y + found.Box.W);
            var pixels = new Vector2Int(
                Maths.RoundToInt((right - left) * density),
                Maths.RoundToInt((bottom - top) * density)
            );
            if (
                pixels.X > LargestSide
                || pixels.Y > LargestSide
                || !members.TrueForAll(found => IsWholePixels(found.Drawing, found.Box, left, top, density))
            )
                continue;
            var box = string.Join(
                ' ',
                new[] { left, top, right - left, bottom - top }.Select(number =>
                    number.ToString(CultureInfo.InvariantCulture)
                )
            );
            var first = members[0].Drawing;
            var canvas = new SvgCanvas(WithView(first.Svg, box, pixels), first.At);
            canvases.Add(canvas);
            foreach (var (drawing, window) in members)
                give(
                    drawing,
                    new Window(
                        canvas,
                        new Vector2Int(
                            Maths.RoundToInt((window.X - left) * density),
                            Maths.RoundToInt((window.Y - top) * density)
                        )
                    )
                );
        }
        return canvases;
    }

    /// <summary>Reads the picture now, rather than at the first window that draws it.</summary>
    public void Read() => _ = document.Value;

    /// <summary>Draws the window's part of the picture into the bitmap, whose size is the window's.</summary>
    public void Draw(SKCanvas target, Vector2Int offset)
    {
        target.Translate(-offset.X, -offset.Y);
        target.DrawPicture(document.Value.Picture);
    }

    public void Dispose()
    {
        if (document.IsValueCreated)
            document.Value.Dispose();
    }

    // The drawing's pixels are its view box at its density, and its window starts on a whole pixel of the picture.
    private static bool IsWholePixels(SvgDrawing drawing, Vector4 box, float left, float top, float density)
    {
        static bool IsWhole(float value) => MathF.Abs(value - MathF.Round(value)) < 1e-3f;
        return MathF.Abs(box.Z * density - drawing.Pixels.X) < 1e-3f
            && MathF.Abs(box.W * density - drawing.Pixels.Y) < 1e-3f
            && IsWhole((box.X - left) * density)
            && IsWhole((box.Y - top) * density);
    }

    /// <summary>The drawing's view box (left, top, width, height), and its markup with the view and its size left out.</summary>
    private static (Vector4 Box, string Markup)? ViewOf(SvgDrawing drawing)
    {
        var root = RootTag().Match(drawing.Svg);
        if (!root.Success || ViewBox().Match(root.Value) is not { Success: true } view)
            return null;
        var numbers = view.Groups[1]
            .Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.Parse(word, CultureInfo.InvariantCulture))
            .ToArray();
        if (numbers is not [var left, var top, var width, var height])
            return null;
        var markup = Size().Replace(ViewBox().Replace(root.Value, ""), "") + drawing.Svg[root.Length..];
        return (new Vector4(left, top, width, height), markup);
    }

    private static string WithView(string svg, string box, Vector2Int pixels)
    {
        var root = RootTag().Match(svg);
        var tag = ViewBox().Replace(root.Value, $" viewBox=\"{box}\"");
        tag = Size()
            .Replace(
                tag,
                size => size.Groups[1].Value == "width" ? $" width=\"{pixels.X}\"" : $" height=\"{pixels.Y}\""
            );
        return tag + svg[root.Length..];
    }

    [GeneratedRegex("^<svg\\b[^>]*>")]
    private static partial Regex RootTag();

    [GeneratedRegex(" viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex(" (width|height)=\"[^\"]*\"")]
    private static partial Regex Size();
}
