using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.TeamTabs;

/// <summary>
/// One column of equal cells filling the layout's element, ordered by name, each button sized within its bounds and
/// moved sideways by a curve over the column's height, so that the column may bend.
/// </summary>
[Authored]
public sealed class TabSetButtonLayout : UILayout
{
    public Vector2 minElementSize;

    /// <summary>A component of 0 or less sets no maximum on that axis.</summary>
    public Vector2 maxElementSize;

    public Curve horizontalOffset = Curve.Empty;

    [NotAuthored]
    private Vector2 size;

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.SortByName | QueryFlags.NoDisabled);
        size = Require<UIElement>().Size;
        var count = children.Count;
        if (count == 0)
            return;
        var cell = new Vector2(size.X, size.Y / count);
        for (var i = 0; i < count; i++)
        {
            var y = ((count - 1) / 2f - i) * size.Y / count;
            var child = children[i];
            child.SetSizeAndDoLayout(RestrictSize(cell));
            var depth = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(GetHorizontalOffset(y), y, depth);
        }
    }

    public Vector2 RestrictSize(Vector2 cellSize) =>
        new(
            Restrict(cellSize.X, minElementSize.X, maxElementSize.X),
            Restrict(cellSize.Y, minElementSize.Y, maxElementSize.Y)
        );

    // A maximum replaces the minimum on its axis.
    private static float Restrict(float value, float minimum, float maximum) =>
        maximum > 0 ? Math.Min(value, maximum) : Math.Max(value, minimum);

    /// <summary>The curve runs from 0 at the top edge to 1 at the bottom edge.</summary>
    public float GetHorizontalOffset(float y) =>
        horizontalOffset.Keys.Count < 2 || size.Y <= 0
            ? 0
            : horizontalOffset.Evaluate(1 - (size.Y * 0.5f + y) / size.Y);
}
