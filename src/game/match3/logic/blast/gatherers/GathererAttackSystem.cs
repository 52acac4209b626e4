/*
 * Passes entities from a waiting set to a list of activated ones, and out again when they attack,
 * but only while nothing falls or spawns.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Fires each full gatherer once: one settled update activates it, and the next has it attack.</summary>
public sealed class GathererAttackSystem(IGravitySystem gravitySystem, SpawnerSystem spawnerSystem) : ECS.System
{
    private readonly HashSet<Entity> gatherers = [];
    private readonly List<Entity> activated = [];

    public bool AnyActivated => activated.Count > 0;

    public override void Update(float dt)
    {
        if (gravitySystem.AnyFalling || spawnerSystem.AnySpawing)
            return;
        // Runs before the scan below, so what that scan activates waits for a later settled
        // update.
        foreach (var entity in activated)
            entity.Require<Attacker>().Attack(entity.Require<Gatherer>().GathererAttackDelay);
        activated.Clear();
        // Remove succeeds once for an added entity, so one that stays at 5 of 3 is not activated
        // again.
        foreach (var entity in Entities)
            if (entity.Require<Gatherer>().GoalAmountLeft <= 0 && gatherers.Remove(entity))
                activated.Add(entity);
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Gatherer>().Add<Attacker>().Add<Hittable>();

    protected override void EntityAdded(Entity entity) => gatherers.Add(entity);

    protected override void EntityRemoved(Entity entity)
    {
        gatherers.Remove(entity);
        activated.Remove(entity);
    }
}
