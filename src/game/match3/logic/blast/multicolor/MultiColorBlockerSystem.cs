/*
 * Hands each added blocker the distinct colours of the level's Cookie spawns, with hit points to
 * match, and strikes colours off as hits arrive. PostLevelDeserialization has to run before
 * blockers are added, because EntityAdded passes on the list as it stands at that moment. The hit
 * subscription lasts from EntityAdded to EntityRemoved.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Gives each multi-colour blocker the level's colours, and picks the ones that a hit takes away.</summary>
public sealed class MultiColorBlockerSystem : ECS.System
{
    private List<Colorable.ColorType> spawnedColorsInLevel = [];

    public void PostLevelDeserialization(Level level) =>
        spawnedColorsInLevel = [
            .. level
                .IterateSpawnTypes()
                .Where(spawn => spawn.type.Id == "Cookie")
                .Select(spawn => spawn.type.GetEntity().GetComponent<Colorable>()?.Color)
                .OfType<Colorable.ColorType>()
                .Distinct(),
        ];

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<MultiColorable>().Add<Hittable>();

    protected override void EntityAdded(Entity entity)
    {
        entity.Require<MultiColorable>().SetColors(spawnedColorsInLevel);
        // With no colours found, the blocker still gets one hit point instead of zero.
        entity.GetComponent<Health>()?.Hitpoints = Math.Max(1, spawnedColorsInLevel.Count);
        entity.Require<Hittable>().Hitted += OnHitted;
    }

    protected override void EntityRemoved(Entity entity) => entity.Require<Hittable>().Hitted -= OnHitted;

    // The hit points fall by the ordinary damage; this only keeps the colours in step with them.
    private static void OnHitted(Hittable.HitInfo hit)
    {
        var blocker = hit.Hittable.Entity.Require<MultiColorable>();
        var colorsLost = hit.DamageMaxHitPoints ? blocker.GetColors().Count : 1;
        // A Power hit with DamageMaxHitPoints from a red attacker on red, blue and green takes red
        // first, then draws the other two at random.
        for (var i = 0; i < colorsLost; i++)
        {
            if (hit.Attacker?.GetComponent<Colorable>() is { Color: var color } && blocker.HasColor(color))
                blocker.RemoveColor(color);
            else if (hit.HitType == Hittable.HitType.Power)
                blocker.RemoveRandomColor();
        }
    }
}
