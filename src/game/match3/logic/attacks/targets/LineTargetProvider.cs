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
        return offsets.SelectMany(offset => EnumerateLine(attackerEntity, direction, offset, cellLookupSystem));
    }

    private AttackTarget[] EnumerateLine(
        Entity attackerEntity,
        Point direction,
        Point offset,
        CellLookupSystem cellLookupSystem
    )
    {
        var middle = cellLookupSystem.TryGetCellAtPosition(attackerEntity.Require<BoardPosition>().Position + offset);
        return
        [
            new AttackTarget(middle, rayAttackUtility.GetRayHitTiming(0)),
            .. rayAttackUtility.AttackCells(attackerEntity, direction, offset, cellLookupSystem),
            .. rayAttackUtility.AttackCells(attackerEntity, -direction, offset, cellLookupSystem),
        ];
    }
}
