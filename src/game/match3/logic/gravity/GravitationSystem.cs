/*
 * Copies the direction to the cell when an element joins, and takes the cell's component away when
 * the element leaves.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Lends an element's <see cref="Gravitation"/> to its cell; the tap-to-blast board does not install it.</summary>
public sealed class GravitationSystem : ECS.System
{
    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Gravitation>().Add<CellElement>().Add<BoardPosition>();

    protected override void EntityAdded(Entity entity)
    {
        // A component already on the cell is overwritten, so the last element to join decides;
        // later changes to the element's Direction are not copied.
        if (entity.Require<CellElement>().Cell?.Entity is { } cell)
            (cell.GetComponent<Gravitation>() ?? cell.AddComponent<Gravitation>()).Clone(entity.Require<Gravitation>());
    }

    protected override void EntityRemoved(Entity entity)
    {
        if (entity.Require<CellElement>().Cell?.Entity is { } cell && cell.HasComponent<Gravitation>())
            cell.RemoveComponent<Gravitation>();
    }
}
