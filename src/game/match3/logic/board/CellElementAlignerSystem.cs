/*
 * Copies the position of an element's cell to the element, once when it is added and again in
 * every Update, so a change of cell shows in BoardPosition by the next Update at the latest.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Keeps each element's board position equal to that of its cell.</summary>
public sealed class CellElementAlignerSystem : ECS.System
{
    public override void Update(float dt)
    {
        foreach (var entity in Entities)
            Align(entity);
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<CellElement>();

    protected override void EntityAdded(Entity entity) => Align(entity);

    private static void Align(Entity entity)
    {
        // An element without a cell keeps its last position.
        if (entity.Require<CellElement>().Cell?.Entity.GetComponent<BoardPosition>() is { } cellPosition)
            entity.Require<BoardPosition>().Position = cellPosition.Position;
    }
}
