/*
 * Tests a pair of cells by taking the step from one to the other and asking the fence in either
 * cell whether that step crosses it. A missing cell, fence or position means not blocked.
 */
namespace Match3.Logic;

/// <summary>Answers whether a fence stands between two cells; the tap-to-blast board does not install it.</summary>
public sealed class EdgeBlockerSystem : ECS.System
{
    public bool HasBlocker(Cell cell) => cell.FindComponentInCell<EdgeBlocker>() is not null;

    public bool EdgeIsBlocked(Cell cell, Point direction) =>
        cell.FindComponentInCell<EdgeBlocker>()?.IsBlockingDirection(direction) ?? false;

    public bool EdgeBlockerExistsBetweenCells(Cell? first, Cell? second)
    {
        if (first is null || second is null || !(HasBlocker(first) || HasBlocker(second)))
            return false;
        if (
            first.Entity.GetComponent<BoardPosition>() is not { } from
            || second.Entity.GetComponent<BoardPosition>() is not { } to
        )
            return false;
        var direction = to.Position - from.Position;
        // From (2, 3) to (3, 3) the step is (1, 0): a Right fence in the first cell blocks it, and
        // so does a Left fence in the second, tested with (-1, 0).
        return EdgeIsBlocked(first, direction) || EdgeIsBlocked(second, -direction);
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<EdgeBlocker>().Add<BoardPosition>();
}
