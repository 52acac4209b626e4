/*
 * Binds the short layout keys of an element. A width or height goes into the element's size at
 * once, while margins are only noted in the element's Margins, from which ElementPlacement later
 * works out size, position and anchors.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>Lets an element give one side of its size, and its margins: <c>width</c>, <c>left</c>, <c>fill</c> and the like.</summary>
public sealed class ElementShorthand : IShorthand
{
    public bool TryBind(object target, Entry entry, Binder binder)
    {
        if (target is not UIElement element)
            return false;
        var margins = Margins.Of(element);
        var value = entry.Value;
        switch (entry.Key)
        {
            case "width" or "height":
                var size = ElementPlacement.WrittenSize(element);
                // Starts from the written size so that the other axis survives: width 120 on a
                // size of 0 by 40 gives 120 by 40. Null writes 0, which leaves the axis open
                // again.
                size[entry.Key == "width" ? 0 : 1] = Distance(value) ?? 0;
                binder.Set(element, nameof(element.Size), size, entry.At);
                return true;
            case "left":
                margins.Left = Distance(value);
                return true;
            case "right":
                margins.Right = Distance(value);
                return true;
            case "top":
                margins.Top = Distance(value);
                return true;
            case "bottom":
                margins.Bottom = Distance(value);
                return true;
            // Sets all four sides together, so [10, 20] means 10 left and right and 20 above and
            // below. An empty list clears all four, and a null within a list leaves just that side
            // open.
            case "fill":
                (margins.Left, margins.Top, margins.Right, margins.Bottom) = value
                    .Items.Select(Distance)
                    .ToList() switch
                {
                    [] => default,
                    [var all] => (all, all, all, all),
                    [var sides, var ends] => (sides, ends, sides, ends),
                    [var left, var top, var right, var bottom] => (left, top, right, bottom),
                    _ => throw value.At.Error("expected one margin, [sides, ends] or [left, top, right, bottom]"),
                };
                return true;
            default:
                return false;
        }
    }

    private static float? Distance(Node node) => node.IsNull ? null : node.Number;
}
