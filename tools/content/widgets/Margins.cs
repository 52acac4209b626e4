/*
 * Keeps margins beside each element, in a weak table, so that the shorthand that reads them and
 * the placement that uses them share one record. Null means a side without a margin, which differs
 * from a margin of 0.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>The distances from its parent's edges that an element was written with.</summary>
internal sealed class Margins
{
    private static readonly ConditionalWeakTable<UIElement, Margins> Known = [];

    public float? Left { get; set; }
    public float? Right { get; set; }
    public float? Top { get; set; }
    public float? Bottom { get; set; }

    public UIAutoSizing Anchors =>
        (Left == null ? 0 : UIAutoSizing.LeftAnchor)
        | (Right == null ? 0 : UIAutoSizing.RightAnchor)
        | (Top == null ? 0 : UIAutoSizing.TopAnchor)
        | (Bottom == null ? 0 : UIAutoSizing.BottomAnchor);

    /// <summary>
    /// Creates an empty record on first request, so callers need no null check.
    /// </summary>
    public static Margins Of(UIElement element) => Known.GetOrCreateValue(element);

    /// <summary>
    /// Axis 1 points up, so Bottom is its low side.
    /// </summary>
    public (float? Low, float? High) On(int axis) => axis == 0 ? (Left, Right) : (Bottom, Top);
}
