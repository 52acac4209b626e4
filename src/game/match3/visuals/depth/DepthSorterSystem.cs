using ECS;

namespace Match3.Visuals;

/// <summary>Orders the visual entities from back to front every frame, and spreads their depths over a range.</summary>
[Authored]
public abstract class DepthSorterSystem : VisualSystem
{
    private const float SameRowReach = 30;
    private const float SameColumnReach = 0.001f;

    protected float startZ;

    protected float endZ = -10;

    [NotAuthored]
    private readonly List<Item> order = [];

    protected static int CompareFlags(Renderable a, Renderable b) =>
        a.InBack != b.InBack ? b.InBack.CompareTo(a.InBack) : a.InFront.CompareTo(b.InFront);

    protected static int CompareLayers(Renderable a, Renderable b) => Rank(a.Layer).CompareTo(Rank(b.Layer));

    /// <summary>Upper rows are behind lower ones, and right is behind left.</summary>
    protected static int ComparePlaces(Item a, Item b)
    {
        var apart = b.Placement.Position - a.Placement.Position;
        if (Math.Abs(apart.Y) > SameRowReach)
            return Math.Sign(apart.Y);
        if (Math.Abs(apart.X) <= SameColumnReach)
            return a.Renderable.SortingOrder.CompareTo(b.Renderable.SortingOrder);
        return a.Renderable.HorizontalOrder == b.Renderable.HorizontalOrder
            ? Math.Sign(apart.X)
            : a.Renderable.HorizontalOrder.CompareTo(b.Renderable.HorizontalOrder);
    }

    /// <summary>Negative when the first belongs behind the second.</summary>
    protected abstract int Compare(Item a, Item b);

    protected virtual float AdditionalDepth(Entity entity) => 0;

    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Transform2d>().Add<Renderable>();

    protected override void VisualEntityAdded(Entity visualEntity) => order.Add(Item.Of(visualEntity));

    protected override void VisualEntityRemoved(Entity visualEntity) => order.Remove(Item.Of(visualEntity));

    protected override void VisualStep(float dt)
    {
        // By insertion: last frame's order is nearly right, and it tolerates comparisons that are not transitive.
        for (var i = 1; i < order.Count; i++)
        for (var j = i; j > 0 && Compare(order[j - 1], order[j]) > 0; j--)
            (order[j - 1], order[j]) = (order[j], order[j - 1]);
        for (var i = 0; i < order.Count; i++)
            order[i].Placement.Depth =
                (endZ - startZ) / order.Count * i + startZ + AdditionalDepth(order[i].Placement.Entity);
    }

    private static int Rank(int layer) => layer == Renderable.TopLayer ? int.MaxValue : layer;

    protected readonly record struct Item(Renderable Renderable, Transform2d Placement)
    {
        public static Item Of(Entity entity) => new(entity.Require<Renderable>(), entity.Require<Transform2d>());
    }
}
