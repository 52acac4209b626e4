using ECS;

namespace Match3.Logic;

/// <summary>Has the gravity links and the spawners worked out anew when a blocker that shaped them is gone.</summary>
public sealed class SpawnerWasKilledSystem(CellNeighborSystem cellNeighborSystem) : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Health>().Add<UpdateSpawnersWhenKilled>();

    protected override void EntityRemoved(Entity entity)
    {
        entity.Require<UpdateSpawnersWhenKilled>().InvokeWasKilled();
        cellNeighborSystem.MakeDirty();
    }
}
