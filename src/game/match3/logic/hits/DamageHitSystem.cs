/*
 * Listens to Hitted for as long as a piece is in the system, and passes each hit that is not
 * exempt to Health.DoDamage, whose events tell the other systems.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Turns hits into lost hit points.</summary>
public sealed class DamageHitSystem : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) => components.Add<Health>().Add<Hittable>();

    protected override void EntityAdded(Entity entity) => entity.Require<Hittable>().Hitted += OnHitted;

    protected override void EntityRemoved(Entity entity) => entity.Require<Hittable>().Hitted -= OnHitted;

    private static void OnHitted(Hittable.HitInfo hit)
    {
        var entity = hit.Hittable.Entity;
        // With 3 hit points left, a plain hit leaves 2, while one with DamageMaxHitPoints takes
        // all 3 and leaves 0.
        if (!IsExempt(entity) && entity.GetComponent<Health>() is { } health)
            health.DoDamage(hit.DamageMaxHitPoints ? health.Hitpoints : 1, damageByMerge: false);
    }

    // Containers have a damage system of their own.
    private static bool IsExempt(Entity entity) =>
        entity.HasComponent<Container>()
        || entity.GetComponent<DamageBlocker>() is { IsBlockingDamage: true }
        || entity.GetComponent<Matchable>() is { IsMerging: true };
}
