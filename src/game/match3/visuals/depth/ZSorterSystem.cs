/*
 * Orders the board's visuals by depth and then corrects the bubbles that lie within large pieces.
 * Compare supplies the order that the base step works with, and LiftBubbles afterwards overrides
 * single depths. The tables behind it are keyed by the visual entity, not by the piece it refers
 * to, and are filled and emptied as visuals come and go. A smaller depth is nearer to the viewer.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The board's depth order: row by row, with a pause for magic rays and with bubbles before large pieces.</summary>
public sealed partial class ZSorterSystem : DepthSorterSystem
{
    private const string BubbleId = "Bubble";
    private const float LayerReach = 50;
    private const float BubbleLead = 0.1f;

    /// <summary>The live cell of every piece, read as it moves.</summary>
    private readonly Dictionary<Entity, BoardPosition> positionsByEntity = [];
    private readonly List<Entity> bubbles = [];
    private readonly List<Entity> megaPieces = [];
    private readonly Dictionary<Entity, BoardPosition> megaPiecesPositions = [];
    private readonly Dictionary<Entity, Point> megaPiecesSizes = [];

    /// <summary>A depth in front of everything that is sorted.</summary>
    public float InFrontZ => endZ - 1;

    protected override int Compare(Item a, Item b)
    {
        var (first, second) = (a.Renderable, b.Renderable);
        // The explicit order decides only if both sides ask for it; a mixed pair goes on to the
        // flags.
        if (first.OnlyUseSortingOrder && second.OnlyUseSortingOrder)
            return first.SortingOrder.CompareTo(second.SortingOrder);
        if (CompareFlags(first, second) is not 0 and var byFlag)
            return byFlag;
        // Layers count only between near rows: heights 100 and 130 are 30 apart and compare by
        // layer, while 100 and 150 reach the limit and compare by place.
        return first.Layer != second.Layer && Math.Abs(a.Placement.Position.Y - b.Placement.Position.Y) < LayerReach
            ? CompareLayers(first, second)
            : ComparePlaces(a, b);
    }

    protected override float AdditionalDepth(Entity entity) => entity.GetComponent<VisualDepth>()?.AdditionalDepth ?? 0;

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        base.VisualEntityAdded(visualEntity);
        // A visual without a piece, or whose piece has no cell, enters no table here but is still
        // watched for magic.
        if (
            visualEntity.GetComponent<EntityReference>()?.Reference is { } piece
            && piece.GetComponent<BoardPosition>() is { } position
        )
        {
            positionsByEntity[visualEntity] = position;
            if (piece.GetComponent<Identifiable>()?.Id == BubbleId)
                bubbles.Add(visualEntity);
            if (piece.GetComponent<CellElement>() is { IsMega: true } element)
            {
                megaPieces.Add(visualEntity);
                megaPiecesPositions[visualEntity] = position;
                megaPiecesSizes[visualEntity] = element.Size;
            }
        }
        WatchMagic(visualEntity);
    }

    protected override void VisualEntityRemoved(Entity visualEntity)
    {
        base.VisualEntityRemoved(visualEntity);
        bubbles.Remove(visualEntity);
        megaPieces.Remove(visualEntity);
        megaPiecesPositions.Remove(visualEntity);
        megaPiecesSizes.Remove(visualEntity);
        positionsByEntity.Remove(visualEntity);
        ForgetMagic(visualEntity);
    }

    protected override void VisualStep(float dt)
    {
        // A pause skips the lift as well as the base step, so lifted bubbles keep their depths
        // too.
        if (!IsSortingDue())
            return;
        base.VisualStep(dt);
        // The lift must follow the base step, which would otherwise overwrite it.
        foreach (var piece in megaPieces)
            LiftBubbles(
                megaPiecesPositions[piece].Position,
                megaPiecesSizes[piece],
                piece.Require<Transform2d>().Depth
            );
    }

    /// <summary>Brings the bubbles inside a large piece's area in front of it, nearer for cells nearer its origin.</summary>
    private void LiftBubbles(Point origin, Point size, float depth)
    {
        for (var i = 0; i < size.X; i++)
        for (var j = 0; j < size.Y; j++)
        {
            var cell = origin + new Point(i, j);
            // The lookup cannot fail, as each bubble gets its position before it joins the list
            // and both are removed together.
            var bubble = bubbles.Find(one => positionsByEntity[one].Position == cell);
            // Bubbles already in front are left alone. For a 2 by 2 piece at depth 5, the origin
            // cell's bubble goes to 4.6 and the opposite corner's to 4.8.
            if (bubble?.Require<Transform2d>() is { } placement && placement.Depth >= depth)
                placement.Depth = depth - ((size.X - i) * BubbleLead + (size.Y - j) * BubbleLead);
        }
    }
}
