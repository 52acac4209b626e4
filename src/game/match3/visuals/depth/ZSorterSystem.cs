using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The board's depth order: row by row, with a pause for magic rays and with bubbles before large pieces.</summary>
public sealed partial class ZSorterSystem : DepthSorterSystem
{
    private const string BubbleId = "Bubble";
    private const float LayerReach = 50;
    private const float BubbleLead = 0.1f;

    private readonly Dictionary<Entity, BoardPosition> bubbles = [];
    private readonly Dictionary<Entity, (BoardPosition Origin, Point Size)> megaPieces = [];

    /// <summary>A depth in front of everything that is sorted.</summary>
    public float InFrontZ => endZ - 1;

    protected override int Compare(Item a, Item b)
    {
        var (first, second) = (a.Renderable, b.Renderable);
        if (first.OnlyUseSortingOrder && second.OnlyUseSortingOrder)
            return first.SortingOrder.CompareTo(second.SortingOrder);
        if (CompareFlags(first, second) is not 0 and var byFlag)
            return byFlag;
        return first.Layer != second.Layer && Math.Abs(a.Placement.Position.Y - b.Placement.Position.Y) < LayerReach
            ? CompareLayers(first, second)
            : ComparePlaces(a, b);
    }

    protected override float AdditionalDepth(Entity entity) => entity.GetComponent<VisualDepth>()?.AdditionalDepth ?? 0;

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        base.VisualEntityAdded(visualEntity);
        if (
            visualEntity.GetComponent<EntityReference>()?.Reference is { } piece
            && piece.GetComponent<BoardPosition>() is { } position
        )
        {
            if (piece.GetComponent<Identifiable>()?.Id == BubbleId)
                bubbles[visualEntity] = position;
            if (piece.GetComponent<CellElement>() is { IsMega: true } element)
                megaPieces[visualEntity] = (position, element.Size);
        }
        WatchMagic(visualEntity);
    }

    protected override void VisualEntityRemoved(Entity visualEntity)
    {
        base.VisualEntityRemoved(visualEntity);
        bubbles.Remove(visualEntity);
        megaPieces.Remove(visualEntity);
        ForgetMagic(visualEntity);
    }

    protected override void VisualStep(float dt)
    {
        if (!IsSortingDue())
            return;
        base.VisualStep(dt);
        foreach (var (piece, (origin, size)) in megaPieces)
            LiftBubbles(origin.Position, size, piece.Require<Transform2d>().Depth);
    }

    private void LiftBubbles(Point origin, Point size, float depth)
    {
        foreach (var (bubble, position) in bubbles)
        {
            var (i, j) = position.Position - origin;
            var placement = bubble.Require<Transform2d>();
            if (i >= 0 && i < size.X && j >= 0 && j < size.Y && placement.Depth >= depth)
                placement.Depth = depth - (size.X - i + size.Y - j) * BubbleLead;
        }
    }
}
