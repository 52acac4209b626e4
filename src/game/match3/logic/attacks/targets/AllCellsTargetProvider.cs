/*
 * Turns each entity of the board lookup into one target whose hit time grows with its distance
 * from the attacker, with no filter on what the cell holds.
 */
using ECS;

namespace Match3.Logic;

/// <summary>The whole board.</summary>
[AttackTargetGroupSerialized("AllCells")]
public class AllCellsTargetGroup : AttackTargetGroup;

/// <summary>Aims at every cell, in a wave that spreads from the attacker.</summary>
public sealed class AllCellsTargetProvider : TargetsProvider<AllCellsTargetGroup>
{
    private const float FirstHitTime = 0.1f;
    private const float SecondsPerCell = 0.1f;

    public override IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        AllCellsTargetGroup data,
        CellLookupSystem cellLookupSystem
    )
    {
        var origin = attackerEntity.Require<BoardPosition>().Position;
        foreach (var cell in cellLookupSystem.Entities)
        {
            var distance = (cell.Require<BoardPosition>().Position - origin).Length();
            // The attacker's own cell, at distance 0, gets 0.1; a cell two steps away in a
            // straight line gets 0.3.
            yield return new AttackTarget(cell.Require<Cell>(), distance * SecondsPerCell + FirstHitTime);
        }
    }
}
