using ECS;

namespace Match3.Logic;

/// <summary>The row or column that the attacker points along, and as many more on each side.</summary>
[AttackTargetGroupSerialized("Line")]
public class LineTargetGroup : AttackTargetGroup
{
    [JsonSerializable("l")]
    public int ExtraLines { get; set; }

    /// <summary>Turns the line a quarter from where the attacker points.</summary>
    [JsonSerializable("v")]
    public bool Vertical { get; set; }
}

/// <summary>Sweeps each line from its middle, first forwards and then backwards.</summary>
public sealed class LineTargetProvider(RayAttackUtility rayAttackUtility) : TargetsProvider<LineTargetGroup>
{
    public override IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        LineTargetGroup data,
        CellLookupSystem cellLookupSystem
    )
    {
        var direction = RayAttackUtility.GetPointDirectionFromAttacker(attackerEntity);
        if (data.Vertical)
            direction = direction.Rotate();

        List<Point> offsets = [Point.Zero];
        for (var i = 1; i <= data.ExtraLines; i++)
            offsets.AddRange(direction.Rotate() * i, direction.Rotate() * -i);
        return Sweep(attackerEntity, direction, offsets, cellLookupSystem);
    }

    // Each line is swept whole when its turn comes, after the hits of the line before were offered. Into an array of
    // its own, as a list or a query over the targets compiled some twenty methods of its own on the first rocket.
    private IEnumerable<AttackTarget> Sweep(
        Entity attackerEntity,
        Point direction,
        List<Point> offsets,
        CellLookupSystem cellLookupSystem
    )
    {
        foreach (var offset in offsets)
        {
            var count = EnumerateLine(attackerEntity, direction, offset, cellLookupSystem, out var line);
            for (var i = 0; i < count; i++)
                yield return line[i];
        }
    }

    private int EnumerateLine(
        Entity attackerEntity,
        Point direction,
        Point offset,
        CellLookupSystem cellLookupSystem,
        out AttackTarget[] line
    )
    {
        var middle = cellLookupSystem.TryGetCellAtPosition(attackerEntity.Require<BoardPosition>().Position + offset);
        line = new AttackTarget[16];
        line[0] = new AttackTarget(middle, rayAttackUtility.GetRayHitTiming(0));
        var count = 1;
        foreach (var target in rayAttackUtility.AttackCells(attackerEntity, direction, offset, cellLookupSystem))
            Append(ref line, ref count, target);
        foreach (var target in rayAttackUtility.AttackCells(attackerEntity, -direction, offset, cellLookupSystem))
            Append(ref line, ref count, target);
        return count;
    }

    private static void Append(ref AttackTarget[] line, ref int count, AttackTarget target)
    {
        if (count == line.Length)
        {
            var longer = new AttackTarget[line.Length * 2];
            Array.Copy(line, longer, count);
            line = longer;
        }
        line[count++] = target;
    }
}
