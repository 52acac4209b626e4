/*
 * Polls Health on each update, so a piece that drops to zero stays in the world until this system
 * next runs.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Removes the pieces that have no hit points left.</summary>
public sealed class KillSystem : ECS.System
{
    public event Action<Entity>? EntityKilled;

    public override void Update(float dt)
    {
        foreach (var entity in Entities)
        {
            if (entity.Require<Health>().Hitpoints > 0)
                continue;
            entity.Remove();
            // Listeners are told only after Remove has been called.
            EntityKilled?.Invoke(entity);
        }
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<Health>();
}
