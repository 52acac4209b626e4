/*
 * Narrows the board's cells by colour, then by active region, cage and listed kinds, and makes a
 * target with no explicit time from each cell left.
 */
using ECS;

namespace Match3.Logic;

/// <summary>Every piece of the attacker's colour.</summary>
[AttackTargetGroupSerialized("AllOfColor")]
public class AllOfColorTargetGroup : AttackTargetGroup;

/// <summary>Aims at the cells of the attacker's colour that hold one of the listed kinds; an empty list allows all.</summary>
public sealed class AllOfColorTargetProvider(IReadOnlyCollection<string> allOfColorAttackIdWhitelist)
    : TargetsProvider<AllOfColorTargetGroup>
{
    public override IEnumerable<AttackTarget> GetTargets(
        Entity attackerEntity,
        AllOfColorTargetGroup data,
        CellLookupSystem cellLookupSystem
    )
    {
        // Without a colour there is nothing to match, so a colourless attacker gets no targets.
        if (attackerEntity.GetComponent<Colorable>() is not { Color: var color })
            return [];
        return cellLookupSystem
            .Entities.Select(entity => entity.Require<Cell>())
            .Where(cell => ColorMatches(cell, color) && CellCanBeAllOfColorAttacked(cell))
            .Select(cell => new AttackTarget(cell));
    }

    /// <summary>
    /// A cell without a Colorable gives null here, which equals no colour, so it drops out.
    /// </summary>
    private static bool ColorMatches(Cell cell, Colorable.ColorType color) =>
        cell.FindComponentInCell<Colorable>()?.Color == color;

    private bool CellCanBeAllOfColorAttacked(Cell cell)
    {
        if (!cell.IsInActiveRegion() || cell.FindComponentInCell<Cage>() is { AllowAttackHit: false })
            return false;
        var kinds = cell.FindComponentsInCell<Identifiable>();
        // One listed kind is enough, even if another piece in the cell carries the colour; a cell
        // with no Identifiable passes whatever the list holds.
        return kinds.Count == 0
            || allOfColorAttackIdWhitelist.Count == 0
            || kinds.Exists(kind => allOfColorAttackIdWhitelist.Contains(kind.Id));
    }
}
