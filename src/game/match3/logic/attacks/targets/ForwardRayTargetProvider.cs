using ECS;

namespace Match3.Logic;

/// <summary>A ray in one fixed direction, wherever the attacker points.</summary>
[AttackTargetGroupSerialized("ForwardRay")]
public class ForwardRayTargetGroup : AttackTargetGroup
{
    [JsonSerializable("d")]
    public Point Direction { get; set; }
}

/// <summary>Aims at the attacker's own cell and then along the ray.</summary>
public sealed class ForwardRayTargetProvider(RayAttackUtility rayAttackUtility) : TargetsProvider<ForwardRayTargetGroup>
{
    public override IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        ForwardRayTargetGroup data,
        CellLookupSystem cellLookupSystem
    )
    {
        var own = cellLookupSystem.TryGetCellAtPosition(attackerEntity.Require<BoardPosition>().Position);
        return rayAttackUtility
            .AttackCells(attackerEntity, data.Direction, Point.Zero, cellLookupSystem)
            .Prepend(new AttackTarget(own, rayAttackUtility.GetRayHitTiming(0)));
    }
}
