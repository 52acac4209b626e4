/*
 * Places pictures from the top left in a first pass, which also finds the sheet's size, then
 * pastes them in a second. At least one picture is needed, because the height starts below zero.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Preview;

/// <summary>Lays pictures out on one sheet, in reading order.</summary>
public static class ContactSheet
{
    private const int WidestRow = 2200;
    private const int Gap = 4;

    private static readonly Color32 Paper = new(40, 44, 52);

    /// <summary>Each strip starts a row of its own, and wraps when it is too wide.</summary>
    public static Picture Compose(IEnumerable<IEnumerable<Picture>> strips)
    {
        List<(Picture Picture, int Left, int Top)> placed = [];
        // Starting at minus Gap puts the first row at exactly 0.
        var (width, height) = (0, -Gap);
        foreach (var strip in strips)
        {
            var (left, top) = (0, height + Gap);
            foreach (var picture in strip)
            {
                // A picture wider than the limit still gets placed, alone in its row, without an
                // empty row before it.
                if (left > 0 && left + picture.Width > WidestRow)
                    (left, top) = (0, height + Gap);
                placed.Add((picture, left, top));
                (width, height) = (Math.Max(width, left + picture.Width), Math.Max(height, top + picture.Height));
                left += picture.Width + Gap;
            }
        }

        var sheet = new Picture(width, height);
        Array.Fill(sheet.Pixels, Paper);
        // Tops were measured downwards but Paste counts from the bottom: on a sheet 100 high, a
        // picture 30 high at top 0 goes to 70.
        foreach (var (picture, left, top) in placed)
            sheet.Paste(picture, left, height - top - picture.Height);
        return sheet;
    }
}
