/*
 * Moves pieces one cell at a time. Update lets collectables slide diagonally first; if none moved,
 * all pieces try to fall straight, and those left in the stuck list then try to slide.
 * ApplyGravity and ApplyDiagonalGravity test the whole width of an element before they assign its
 * cell, and return whether it moved. Those results decide AnyFalling, which the next update hands
 * to GravityStarted.
 */
using ECS;

namespace Match3.Logic;

/// <summary>The gravity of the swap mode, in which a piece that is stuck may slide diagonally into a gap.</summary>
public sealed partial class SwapGravitySystem(EdgeBlockerSystem? edgeBlockerSystem) : GravitySystemBase
{
    private readonly List<Entity> stuck = [];

    public bool DiagonalGravityEnabled { get; set; }

    /// <summary>When set, collectables slide in ahead of the pieces that have only just appeared.</summary>
    public SpawnedEntityTrackerSystem? EntityTrackerSystem { get; set; }

    /// <summary>The directions an eighth of a turn to the left and to the right.</summary>
    public static void GetDiagonal(Point startDirection, out Point left, out Point right)
    {
        var (x, y) = startDirection;
        // An axis direction is combined with its own rotation. A diagonal one splits into its two
        // axis parts, and the sign of x * y tells which is on the left: (1, 1) gives left (0, 1)
        // and right (1, 0), but (1, -1) gives left (1, 0) and right (0, -1).
        if (x == 0 || y == 0)
            (left, right) = (startDirection - startDirection.Rotate(), startDirection + startDirection.Rotate());
        else
            (left, right) = x * y > 0 ? (new Point(0, y), new Point(x, 0)) : (new Point(x, 0), new Point(0, y));
    }

    public override void Update(float dt)
    {
        GravityStarted(AnyFalling);
        // The || skips the pieces' pass in an update where a collectable slid.
        AnyFalling = ProcessCollectableGravity() || ProcessPieceGravity();
        GravityFinished(AnyFalling);
    }

    public bool ProcessCollectableGravity()
    {
        if (!DiagonalGravityEnabled)
            return false;

        var moved = false;
        // Sorting reads all entities before the first move, so moves do not disturb the order. The
        // |= still gives each collectable its turn after one has moved.
        foreach (var collectable in Entities.Where(entity => entity.HasComponent<Collectable>()).OrderBy(RowOf))
            moved |= ApplyDiagonalGravity(collectable, isCollectable: true);
        return moved;
    }

    /// <summary>
    /// All or nothing: a piece two cells wide stays put if just one of its cells has no free way
    /// down.
    /// </summary>
    public override bool ApplyGravity(Entity entity)
    {
        var element = entity.Require<CellElement>();
        var layer = entity.Require<CellLayer>().Layer;
        if (element.Cell is not { } anchor)
            return false;

        element.BeginIterateHorizontal();
        while (element.IterateHorizontal() is { } cell)
            if (
                FindFreeCellBelow(cell, layer) is not { } below
                || BlockedByEdgeBlocker(cell, below)
                || IsGravityCircular(below)
            )
                return false;

        // The change is typed as a teleport before the cell is assigned; keep this order.
        if (CellNeighborSystem.TryFindTelport(anchor) is not null)
            entity.GetComponent<BoardPosition>()?.SetPositionChangedType(BoardPosition.PositionChangedType.eTeleport);
        element.Cell = GetBelowCell(anchor);
        return true;
    }

    /// <summary>
    /// Each cell of the element needs either a free cell below or a slide. The first slide found
    /// becomes the target; if all cells could fall straight there is none, and the result is false.
    /// </summary>
    public bool ApplyDiagonalGravity(Entity e, bool isCollectable)
    {
        var element = e.Require<CellElement>();
        var layer = e.Require<CellLayer>().Layer;
        if (element.Cell is not { } anchor || CellNeighborSystem.TryFindTelport(anchor) is not null)
            return false;

        var down = anchor.Entity.GetComponent<Gravitation>()?.PointDirection ?? GetGravityDirection();
        // The axis across the fall. With down (0, -1) the slides tried are (1, -1) and then (-1,
        // -1); the second counts only when the first is refused.
        var side = down.X == 0 ? Point.Right : Point.Up;
        Cell? target = null;
        element.BeginIterateHorizontal();
        while (element.IterateHorizontal() is { } cell)
        {
            if (FindFreeCellBelow(cell, layer) is not null)
                continue;
            if (
                (
                    FindSlide(cell, down + side, layer, isCollectable)
                    ?? FindSlide(cell, down - side, layer, isCollectable)
                )
                is not { } slide
            )
                return false;
            target ??= slide;
        }
        if (target is null || BlockedByEdgeBlocker(anchor, target))
            return false;

        element.Cell = target;
        return true;
    }

    /// <summary>The cell entity in that direction, if it is free and nothing else has a better claim to it.</summary>
    public Entity? CanMoveDiagonally(Cell source, Point direction, int layer, bool isCollectable)
    {
        if (source.GetNeighborCell(direction) is not { } target)
            return null;

        // A collectable yields only to a blocking element directly above the target, and not to
        // one the tracker knows as new. Other pieces yield whenever the column above is going to
        // fill the target. Without a tracker no entity counts as new.
        var isClaimed = isCollectable
            ? GetAboveCell(target) is { } above && HasCellAnyBlockingElements(above, layer, ignoreNewEntities: true)
            : WillBeHitByGravityFromAbove(target, layer);
        return
            isClaimed
            || IsGravityCircular(target)
            || HasCellAnyBlockingElements(target, layer)
            || BlockedByEdgeBlocker(source, target)
            ? null
            : target.Entity;
    }

    private static int RowOf(Entity entity) => entity.Require<BoardPosition>().Y;

    private bool ProcessPieceGravity()
    {
        stuck.Clear();
        foreach (var entity in Entities)
            if (!ApplyGravity(entity))
                stuck.Add(entity);

        // Fewer stuck than present means that something fell. With no entities, 0 < 0 is false and
        // the board counts as at rest.
        var moved = stuck.Count < Entities.Count;
        if (DiagonalGravityEnabled)
            foreach (var entity in stuck.OrderByDescending(RowOf))
                moved |= ApplyDiagonalGravity(entity, isCollectable: false);
        return moved;
    }

    /// <summary>
    /// PreventFall is read from the cell being left, not from the one entered. Null stands for a
    /// barred exit, no cell below, or a blocked one.
    /// </summary>
    private Cell? FindFreeCellBelow(Cell cell, int layer) =>
        !cell.PreventFall && GetBelowCell(cell) is { } below && !HasCellAnyBlockingElements(below, layer)
            ? below
            : null;

    // A cell that drains into the same place is no way forward.
    private Cell? FindSlide(Cell from, Point direction, int layer, bool isCollectable) =>
        CanMoveDiagonally(from, direction, layer, isCollectable)?.Require<Cell>() is { } target
        && (GetBelowCell(from) is not { } below || GetBelowCell(target) != below)
            ? target
            : null;
}
