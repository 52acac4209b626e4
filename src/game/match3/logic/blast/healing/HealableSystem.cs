/*
 * Collects the entities whose Health reports damage, and heals the others when Execute is told
 * that the turn counter rose. The set carries over calls that do not count a turn, and is emptied
 * by one that does.
 */
using ECS;

namespace Match3.Logic;

/// <summary>After each move, gives a hit point back to the healable pieces that have not been damaged since the last.</summary>
public sealed class HealableSystem : ECS.System, IPostUpdateSystem
{
    private readonly HashSet<Entity> entitiesNotToHeal = [];

    public void Execute(bool increasedTurnCounter)
    {
        if (!increasedTurnCounter)
            return;
        foreach (var entity in Entities)
            if (!entitiesNotToHeal.Contains(entity))
                ApplyHealing(entity);
        entitiesNotToHeal.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<Health>().Add<Healable>();

    protected override void EntityAdded(Entity entity) => entity.Require<Health>().Damaged += HealthOnDamaged;

    protected override void EntityRemoved(Entity entity)
    {
        entity.Require<Health>().Damaged -= HealthOnDamaged;
        entitiesNotToHeal.Remove(entity);
    }

    private static void ApplyHealing(Entity entity)
    {
        var health = entity.Require<Health>();
        // At zero hit points a piece is not revived, and MaxHealth caps the gain: with a maximum
        // of 3, 2 becomes 3 and 3 stays.
        if (health.Hitpoints > 0 && health.Hitpoints < entity.Require<Healable>().MaxHealth)
            health.Hitpoints++;
    }

    private void HealthOnDamaged(Health health, bool damageByMerge) => entitiesNotToHeal.Add(health.Entity);
}
