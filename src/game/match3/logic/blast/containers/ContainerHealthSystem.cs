/*
 * Queues each container as it is added and sets its hit points at the next update, by counting the
 * pieces on the content layer of its cell.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Gives a new container a hit point for each piece inside it.</summary>
public sealed class ContainerHealthSystem : ECS.System
{
    private const int ContentLayer = -1;

    /// <summary>
    /// Waiting for the update lets pieces that enter the cell after the container still be counted.
    /// </summary>
    private readonly List<Entity> dirtyEntities = [];

    public override void Update(float dt)
    {
        foreach (var container in dirtyEntities)
            UpdateHealth(container);
        dirtyEntities.Clear();
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Health>().Add<Container>().Add<CellElement>();

    protected override void EntityAdded(Entity entity) => dirtyEntities.Add(entity);

    protected override void EntityRemoved(Entity entity) => dirtyEntities.Remove(entity);

    private static void UpdateHealth(Entity container)
    {
        if (container.Require<CellElement>().Cell is not { } cell)
            return;
        var contents = cell.FindComponentsInCell<CellLayer>().Count(layer => layer.Layer == ContentLayer);
        // Four pieces give 4 hit points; an empty container gets 1, not 0.
        container.Require<Health>().Hitpoints = Math.Max(1, contents);
    }
}
