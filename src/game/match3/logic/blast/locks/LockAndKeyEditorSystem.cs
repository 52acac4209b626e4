/*
 * Copies a designer's change of one lock piece to the others of its id, and recalculates a group
 * when a piece leaves it. The change arrives through UpdatedGatherer, goes to the other pieces'
 * gatherers and colours, and is announced on each piece through LockAndKeyUpdated.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Keeps all pieces of a lock alike while a designer edits one of them; nothing is covered or opened.</summary>
public sealed class LockAndKeyEditorSystem(CellLookupSystem cellLookupSystem) : LockAndKeySystemBase(cellLookupSystem)
{
    protected override void EntityAdded(Entity entity)
    {
        base.EntityAdded(entity);
        entity.Require<Gatherer>().UpdatedGatherer += GathererUpdated;
    }

    protected override void EntityRemoved(Entity entity)
    {
        entity.Require<Gatherer>().UpdatedGatherer -= GathererUpdated;
        var piece = entity.Require<LockAndKey>();
        if (Groups.Find(group => group.Contains(piece)) is not { } owner)
            return;
        owner.Remove(piece);
        // The corners and size depend on the pieces left, so they are worked out again.
        owner.CalculateGroup();
    }

    private void GathererUpdated(Gatherer source)
    {
        var edited = source.Entity.Require<LockAndKey>();
        edited.InvokeLockAndKeyUpdated();
        foreach (var entity in World.Entities)
        {
            if (
                entity.GetComponent<LockAndKey>() is not { } piece
                || piece == edited
                || piece.GroupId != edited.GroupId
            )
                continue;
            // These setters do not raise UpdatedGatherer, so the copies do not set off further
            // copying.
            entity.GetComponent<Gatherer>()?.GoalType = source.GoalType;
            entity.GetComponent<Gatherer>()?.Goal = source.Goal;
            if (source.Entity.GetComponent<Colorable>() is { } colorable)
                entity.GetComponent<Colorable>()?.Color = colorable.Color;
            piece.InvokeLockAndKeyUpdated();
        }
    }
}
