/*
 * Works out a child's new centre and size from its parent's old and new size, one axis at a time
 * with the same arithmetic. Positions are centres measured from the parent's centre, with y
 * pointing up.
 */
namespace CorvaneModules.BriskUi;

/// <summary>The springs and struts by which a child follows its parent's change of size.</summary>
public static class AnchorLayout
{
    public static (Vector2 Position, Vector2 Size) Place(
        Vector2 position,
        Vector2 size,
        UIAutoSizing flags,
        Vector2 oldParent,
        Vector2 newParent
    )
    {
        var (x, width) = PlaceOnAxis(
            position.X,
            size.X,
            oldParent.X,
            newParent.X,
            Has(UIAutoSizing.FlexibleWidth),
            Has(UIAutoSizing.LeftAnchor),
            Has(UIAutoSizing.RightAnchor)
        );
        var (y, height) = PlaceOnAxis(
            position.Y,
            size.Y,
            oldParent.Y,
            newParent.Y,
            Has(UIAutoSizing.FlexibleHeight),
            Has(UIAutoSizing.BottomAnchor),
            Has(UIAutoSizing.TopAnchor)
        );
        return (new(x, y), new(width, height));

        bool Has(UIAutoSizing flag) => (flags & flag) != 0;
    }

    // Works on how far each margin grows, not on the margins, so that a fixed size never drifts by rounding.
    private static (float Centre, float Length) PlaceOnAxis(
        float centre,
        float length,
        float oldParent,
        float newParent,
        bool flexible,
        bool holdLow,
        bool holdHigh
    )
    {
        var growth = newParent - oldParent;
        float low,
            high;
        if (flexible)
        {
            // Each free margin grows in proportion to itself and the length takes the rest: a
            // centred 20 in a parent going from 100 to 200 has margins of 40, which become 80, and
            // ends 40 long. An old parent of 0 gives no ratio, so the length takes all the growth.
            var rate = oldParent > 0 ? growth / oldParent : 0;
            low = holdLow ? 0 : ((oldParent - length) / 2 + centre) * rate;
            high = holdHigh ? 0 : ((oldParent - length) / 2 - centre) * rate;
        }
        else
        {
            // Holding both sides leaves low and high at 0, so the length absorbs the growth even
            // without the flexible flag.
            low =
                holdLow ? 0
                : holdHigh ? growth
                : growth / 2;
            high = holdHigh ? 0 : growth - low;
        }
        return (centre + (low - high) / 2, length + (growth - low - high));
    }
}
