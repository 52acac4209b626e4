using ECS;

namespace Match3.Logic;

/// <summary>Marks an entity whose position is one at which collectables are collected.</summary>
public sealed class CollectableTarget : Component<CollectableTarget>;

/// <summary>Places the collection targets anew whenever the set of cells changes.</summary>
public abstract class CreateTargetSystemBase : ECS.System
{
    private bool isDirty;

    protected OrderedDictionary<Entity, Entity> CellToTarget { get; } = [];

    public override void Update(float dt)
    {
        if (!isDirty)
            return;
        isDirty = false;
        foreach (var target in CellToTarget.Values)
            target.Remove();
        CellToTarget.Clear();
        foreach (var cellEntity in Entities)
            AddValidCellToTarget(cellEntity, cellEntity.Require<Cell>());
    }

    protected abstract void AddValidCellToTarget(Entity cellEntity, Cell cell);

    protected override void SetComponentTypes(ComponentList components) => components.Add<Cell>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity) => isDirty = true;

    protected override void EntityRemoved(Entity entity) => isDirty = true;
}
