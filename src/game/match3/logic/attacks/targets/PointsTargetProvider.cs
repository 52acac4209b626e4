using ECS;

namespace Match3.Logic;

/// <summary>A list of offsets from the attacker; by default only its own cell.</summary>
[AttackTargetGroupSerialized("Points")]
public class PointsTargetGroup : AttackTargetGroup
{
    [JsonSerializable("p")]
    public List<Point> Points { get; set; } = [Point.Zero];
}

/// <summary>Aims at each offset that has a cell.</summary>
public sealed class PointsTargetProvider : TargetsProvider<PointsTargetGroup>
{
    public override IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        PointsTargetGroup data,
        CellLookupSystem cellLookupSystem
    )
    {
        var origin = attackerEntity.Require<BoardPosition>().Position;
        foreach (var offset in data.Points)
            if (cellLookupSystem.TryGetCellAtPosition(origin + offset) is { } cell)
                yield return new AttackTarget(cell);
    }
}
