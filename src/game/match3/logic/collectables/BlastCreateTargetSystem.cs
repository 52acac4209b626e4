using ECS;

namespace Match3.Logic;

/// <summary>Puts a collection target on every cell that pieces cannot fall out of.</summary>
public sealed class BlastCreateTargetSystem : CreateTargetSystemBase
{
    protected override void AddValidCellToTarget(Entity cellEntity, Cell cell)
    {
        if (cell.GetGravityNeighbor(up: false) is not null)
            return;
        var target = World.CreateEntity();
        target.AddComponent<CollectableTarget>();
        target.AddComponent<BoardPosition>().Position = cellEntity.Require<BoardPosition>().Position;
        CellToTarget[cellEntity] = target;
    }
}
