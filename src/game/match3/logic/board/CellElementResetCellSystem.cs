using ECS;

namespace Match3.Logic;

/// <summary>Takes a removed element out of its cells.</summary>
public sealed class CellElementResetCellSystem : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) => components.Add<CellElement>();

    protected override void EntityRemoved(Entity entity) => entity.Require<CellElement>().Cell = null;
}
