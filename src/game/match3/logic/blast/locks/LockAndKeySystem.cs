/*
 * Runs a lock through three stages. When the locks are linked, Cover records lower pieces in a
 * lock's cells, removes them and puts placeholders there. Once the board is settled and a group
 * has nothing left to gather, Open removes the lock pieces, and EntityRemoved queues their id. A
 * later settled Update removes the placeholders and recreates the recorded pieces. The records are
 * held by group id, so they outlast the group itself.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Swaps what lies under a lock for placeholders, and brings it back once the lock has gathered its goal.</summary>
public sealed class LockAndKeySystem(
    CellLookupSystem cellLookupSystem,
    CellNeighborSystem cellNeighborSystem,
    TopCellSpawnerSystem topCellSpawnerSystem,
    IGravitySystem gravitySystem,
    SpawnerSystem spawnerSystem
) : LockAndKeySystemBase(cellLookupSystem)
{
    private readonly Dictionary<int, Covered> coveredByGroup = [];

    // The locks that have gone, but whose pieces wait for the board to settle.
    private readonly List<int> groupsToRemove = [];

    public override void Update(float dt)
    {
        base.Update(dt);
        if (gravitySystem.AnyFalling || spawnerSystem.AnySpawing)
            return;
        // Runs before the opening below, and the queue is emptied in between, so a lock opened in
        // this call gives its pieces back in a later one. Taking the entry out as it is read
        // restores it just once.
        foreach (var groupId in groupsToRemove)
            if (coveredByGroup.Remove(groupId, out var covered))
                ReSpawnPieces(covered);
        groupsToRemove.Clear();

        foreach (var group in Groups)
            if (group.GoalAmountLeft <= 0)
                Open(group.GroupId);
    }

    public override void WorldCleared()
    {
        base.WorldCleared();
        // Otherwise records of the old board could be spawned into the next one.
        coveredByGroup.Clear();
        groupsToRemove.Clear();
    }

    protected override void Linked()
    {
        foreach (var entity in Entities)
            Cover(entity.Require<LockAndKey>());

        // The placeholders have not joined the systems yet.
        gravitySystem.DisableNextStep();
        cellNeighborSystem.MakeDirty();
    }

    protected override void EntityAdded(Entity entity)
    {
        base.EntityAdded(entity);
        // Holds what shares the cell with the lock piece in place; the lock piece keeps its own
        // setting, and ReAddPiece turns gravity back on.
        if (entity.GetComponent<CellElement>()?.Cell is { } cell)
            SetGravity(cell, enabled: false, except: entity);
    }

    protected override void EntityRemoved(Entity entity)
    {
        var piece = entity.Require<LockAndKey>();
        Groups.RemoveAll(group => group.GroupId == piece.GroupId);
        // The pieces of one lock come through here one by one, but a single entry per id is
        // enough.
        if (!groupsToRemove.Contains(piece.GroupId))
            groupsToRemove.Add(piece.GroupId);
        entity.GetComponent<InputBlocker>()?.InvokeBlockInput();
        piece.InvokeIsBeingRemoved();
    }

    private static void SetGravity(Cell cell, bool enabled, Entity? except = null)
    {
        foreach (var gravity in cell.FindComponentsInCell<Gravity>())
            if (gravity.Entity != except)
                gravity.Entity.SetComponentEnabled<Gravity>(enabled);
    }

    private void Open(int groupId)
    {
        foreach (var entity in Entities)
            if (entity.Require<LockAndKey>().GroupId == groupId)
                entity.Remove();
    }

    private void Cover(LockAndKey lockPiece)
    {
        var here = lockPiece.Entity.Require<BoardPosition>().Position;
        var lockLayer = lockPiece.Entity.Require<CellLayer>().Layer;
        if (CellLookup.TryGetCellAtPosition(here) is not { } cell)
            return;
        if (!coveredByGroup.TryGetValue(lockPiece.GroupId, out var covered))
            coveredByGroup[lockPiece.GroupId] = covered = new Covered([], []);

        // Copied, because the loop removes pieces and places dummies in this same cell.
        foreach (var element in cell.Elements.ToArray())
        {
            var piece = element.Entity;
            // A missing layer compares as false, so pieces without one are left alone, as are the
            // lock piece itself and what lies level with it or above.
            if (
                !(piece.GetComponent<CellLayer>()?.Layer < lockLayer)
                || piece.GetComponent<BoardPosition>() is not { } position
            )
                continue;

            // A large piece is remembered in its own cell; in the others that it covers it only leaves a placeholder.
            var isOverhang = element.IsMega && position.Position != here;
            // For a 2 by 2 piece at (3,4), the visit to cell (3,4) stores the id and JSON, while
            // that to (4,4) notes the cell alone.
            var record = isOverhang
                ? new PieceToReSpawnInfo("", "", here)
                : new PieceToReSpawnInfo(piece.Require<Identifiable>().Id, piece.ToJson(), position.Position);
            // One ordinary piece is recorded per position, so running Cover again does not take
            // the placeholder for a covered piece.
            if (covered.Pieces.Exists(known => isOverhang ? known == record : known.Position == record.Position))
                continue;
            covered.Pieces.Add(record);
            if (!isOverhang)
                piece.Remove();
            // Without a dummy the record still stands, so the piece can come back all the same.
            if (AddDummyPiece(lockPiece, record, isOverhang ? null : piece.GetComponent<Colorable>()) is not { } dummy)
                continue;
            covered.Dummies.Add(dummy);
            dummy.GetComponent<CellElement>()?.Cell = cell;
            if (dummy.HasComponent<UpdateSpawnersWhenKilled>())
                topCellSpawnerSystem.Recalculate(cell.Entity);
        }
    }

    private Entity? AddDummyPiece(LockAndKey lockPiece, PieceToReSpawnInfo record, Colorable? colorable)
    {
        if (CreatePiece?.Invoke(lockPiece.ReplacementPiece.Id, record.Position) is not { } dummy)
            return null;
        if (dummy.GetComponent<ReplacementPiece>() is { } replacement)
            (replacement.ReplacedPieceId, replacement.ReplacedPieceColor) = (record.Id, colorable?.Color);
        return dummy;
    }

    private void ReSpawnPieces(Covered covered)
    {
        // The placeholders go first, to free the cells for the returning pieces.
        covered.Dummies.ForEach(dummy => dummy.Remove());
        foreach (var record in covered.Pieces.Where(record => record.Id != ""))
            ReAddPiece(record);
        cellNeighborSystem.MakeDirty();
    }

    private void ReAddPiece(PieceToReSpawnInfo record)
    {
        if (CreatePiece?.Invoke(record.Id, record.Position) is not { } piece)
            return;
        piece.AddComponent<SpawnedFromLockAndKey>();
        piece.DeserializeComponentsFromJson(record.EntityJson, nonTemplateComponentsAllowed: false);
        if (
            piece.GetComponent<CellElement>() is not { } element
            || CellLookup.TryGetCellAtPosition(record.Position) is not { } cell
        )
            return;
        element.Cell = cell;
        // Done after the cell is assigned, so that the returned piece is included in undoing what
        // EntityAdded switched off.
        SetGravity(cell, enabled: true);
        // The cell at offset (0,0) was assigned above; a 2 by 2 piece at (3,4) also takes (4,4),
        // (3,5) and (4,5).
        for (var x = 0; x < element.Size.X; x++)
        for (var y = 0; y < element.Size.Y; y++)
            if (x > 0 || y > 0)
                Occupy(record.Position + new Point(x, y), element);
        topCellSpawnerSystem.Recalculate(cell.Entity);
    }

    private void Occupy(Point position, CellElement element)
    {
        if (CellLookup.TryGetCellAtPosition(position) is not { } cell)
            return;
        topCellSpawnerSystem.Recalculate(position);
        // Keeps the piece from being listed twice if the cell already holds it.
        if (!cell.Elements.Contains(element))
            cell.AddElement(element);
    }

    /// <summary>A covered piece; without an id, a cell that only held part of a larger one.</summary>
    private sealed record PieceToReSpawnInfo(string Id, string EntityJson, Point Position);

    private sealed record Covered(List<PieceToReSpawnInfo> Pieces, List<Entity> Dummies);
}
