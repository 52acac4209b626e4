using ECS;

namespace Match3.Logic;

/// <summary>Casts the rays of line and one-way attacks, and times their hits.</summary>
public sealed class RayAttackUtility(IReadOnlyList<float> rayHitTimings)
{
    public const int RAY_LENGTH = 12;

    public static Point GetPointDirectionFromRotatableDirection(Rotatable.DirectionType direction) =>
        direction switch
        {
            Rotatable.DirectionType.Left => Point.Left,
            Rotatable.DirectionType.Up => Point.Up,
            Rotatable.DirectionType.Right => Point.Right,
            Rotatable.DirectionType.Down => Point.Down,
            _ => Point.Zero,
        };

    public static Point GetPointDirectionFromAttacker(Entity attacker) =>
        attacker.GetComponent<Rotatable>() is { } rotatable
            ? GetPointDirectionFromRotatableDirection(rotatable.Direction)
            : Point.Right;

    /// <summary>The cells along a ray, without its start; it flies over gaps in the board.</summary>
    public static IEnumerable<Cell> RayCastCells(
        Point start,
        Point direction,
        int length,
        CellLookupSystem cellLookupSystem
    )
    {
        for (var step = 1; step <= length; step++)
            if (cellLookupSystem.TryGetCellInActiveRegion(start + direction * step) is { } cell)
                yield return cell;
    }

    /// <summary>The targets along a ray, up to and including a cell that stops it.</summary>
    public IEnumerable<AttackTarget> AttackCells(
        Entity attacker,
        Point direction,
        Point offset,
        CellLookupSystem cellLookupSystem
    )
    {
        var start = attacker.Require<BoardPosition>().Position + offset;
        var reached = 0;
        foreach (var cell in RayCastCells(start, direction, RAY_LENGTH, cellLookupSystem))
        {
            yield return new AttackTarget(cell, GetRayHitTiming(++reached));
            if (
                cell.FindComponentInCell<AttackStopper>()?.ShouldStop(attacker) == true
                && cell.FindComponentInCell<Cage>() is null
            )
                yield break;
        }
    }

    public float GetRayHitTiming(int index) =>
        rayHitTimings.Count == 0 ? 0 : rayHitTimings[Math.Min(index, rayHitTimings.Count - 1)];
}
