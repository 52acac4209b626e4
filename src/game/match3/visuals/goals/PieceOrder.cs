namespace Match3.Visuals;

/// <summary>The place of one flight among those that are in the air, and its stagger within its logic step.</summary>
public class PieceOrder
{
    private const float SameRowReach = 5;
    private const float StaggerPerPiece = 0.1f;

    /// <summary>1-based; also decides the flying copy's depth among the others.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Renderable?.SortingOrder = value;
        }
    }

    public Vector2 StartPosition { get; set; }

    public Vector2 EndPosition { get; set; }

    public int LogicStep { get; set; }

    public float Delay { get; set; }

    public int BatchIndex { get; set; }

    public Renderable? Renderable { get; set; }

    /// <summary>
    /// Ranks the orders by logic step, then top rows first and left to right within a row, and staggers the pieces of
    /// each step.
    /// </summary>
    public static void RankAndStagger<T>(List<T> orders)
        where T : PieceOrder
    {
        StableSort(orders, CompareByStepAndPlace);
        for (var i = 0; i < orders.Count; i++)
        {
            var order = orders[i];
            order.Order = i + 1;
            var first = i == 0 || orders[i - 1].LogicStep != order.LogicStep;
            order.Delay = first ? 0 : orders[i - 1].Delay + StaggerPerPiece;
            order.BatchIndex = first ? 0 : orders[i - 1].BatchIndex + 1;
        }
    }

    /// <summary>By insertion, which keeps equal items in place and bears comparisons that are not transitive.</summary>
    public static void StableSort<T>(List<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        for (var j = i; j > 0 && compare(items[j - 1], items[j]) > 0; j--)
            (items[j - 1], items[j]) = (items[j], items[j - 1]);
    }

    private static int CompareByStepAndPlace(PieceOrder a, PieceOrder b)
    {
        if (a.LogicStep != b.LogicStep)
            return a.LogicStep.CompareTo(b.LogicStep);
        if (Math.Abs(a.StartPosition.Y - b.StartPosition.Y) < SameRowReach)
            return a.StartPosition.X.CompareTo(b.StartPosition.X);
        return b.StartPosition.Y.CompareTo(a.StartPosition.Y);
    }
}
