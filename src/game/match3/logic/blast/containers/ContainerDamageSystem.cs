/*
 * Listens to the hits on each container and picks the first piece in the same cell that the hit
 * can reach. That piece and the container, if it has health, then lose one hit point each. The
 * container's Hits set carries over from hit to hit, so successive hits work through different
 * pieces.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Passes each hit on a container on to one piece inside it; without such a piece the hit does nothing.</summary>
public sealed class ContainerDamageSystem : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<CellElement>().Add<Container>().Add<Hittable>();

    protected override void EntityAdded(Entity entity) => entity.Require<Hittable>().Hitted += OnHitted;

    protected override void EntityRemoved(Entity entity) => entity.Require<Hittable>().Hitted -= OnHitted;

    private static void OnHitted(Hittable.HitInfo hit)
    {
        var entity = hit.Hittable.Entity;
        var container = entity.Require<Container>();
        var elements = entity.Require<CellElement>().Cell?.Elements;
        if (elements?.Find(element => Reaches(hit, container, element.Entity))?.Entity is not { } content)
            return;
        // A piece with several hit points still loses only one this way, as the set rules it out
        // from now on.
        container.Hits.Add(content);
        content.Require<Health>().DoDamage(1, damageByMerge: false);
        entity.GetComponent<Health>()?.DoDamage(1, damageByMerge: false);
    }

    /// <summary>
    /// The colour test applies to neighbour hits alone; other hit types reach a piece whatever its
    /// colour.
    /// </summary>
    private static bool Reaches(Hittable.HitInfo hit, Container container, Entity piece) =>
        piece != container.Entity
        && container.ContainedType.IsKindOf(piece)
        && piece.GetComponent<Health>() is { Hitpoints: > 0 }
        && !container.Hits.Contains(piece)
        && (hit.HitType != Hittable.HitType.Neighbor || !Colorable.Differ(hit.Attacker, piece));
}
