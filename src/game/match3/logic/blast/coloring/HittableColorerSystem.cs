using ECS;

namespace Match3.Logic;

/// <summary>Colours a piece at its first hit: like the blast beside it, or else in one of the level's colours.</summary>
public sealed class HittableColorerSystem(IRandom random, TopCellSpawnerSystem? topCellSpawnerSystem) : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Hittable>().Add<HittableColorer>();

    protected override void EntityAdded(Entity entity) => entity.Require<Hittable>().Hitted += OnHitted;

    protected override void EntityRemoved(Entity entity) => entity.Require<Hittable>().Hitted -= OnHitted;

    private void OnHitted(Hittable.HitInfo hit)
    {
        var piece = hit.Hittable.Entity;
        if (piece.HasComponent<Colorable>() || ColorFrom(hit.Attacker) is not { } color)
            return;
        var colorable = piece.AddComponent<Colorable>();
        colorable.Color = color;
        piece.Require<HittableColorer>().Color(colorable);
    }

    // A board that is being designed spawns nothing, and so has no colours to draw from.
    private Colorable.ColorType? ColorFrom(Entity? attacker) =>
        attacker?.GetComponent<Colorable>() is { } colorable && !attacker.HasComponent<Power>()
            ? colorable.Color
            : topCellSpawnerSystem?.DefaultSpawn.GetRandomColor(random.Value);
}
