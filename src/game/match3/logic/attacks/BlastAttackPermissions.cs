using ECS;

namespace Match3.Logic;

/// <summary>Who may hit whom on the tap-to-blast board.</summary>
public sealed class BlastAttackPermissions : IAttackPermissions
{
    private const string MagicId = "Magic";

    /// <summary>Pieces cleared by the magic piece hit their neighbours just as if they had been tapped.</summary>
    public void AllowAttackOnHit(AttackTargetGroup group, AttackSystem.AttackingInfo info, ref bool shouldAttack)
    {
        if (
            group.HitType == Hittable.HitType.Neighbor
            && info.Attacker?.Entity.GetComponent<Identifiable>()?.Id == MagicId
        )
            shouldAttack = true;
    }

    public bool AllowCellAttack(CellAttack cellAttack) =>
        cellAttack.HitType != Hittable.HitType.Neighbor
        || cellAttack.TargetCell?.FindComponentInCell<Cage>() is not { AllowAttackHit: false };

    public bool AllowHitCellElement(CellAttack cellAttack, CellElement cellElement)
    {
        var target = cellElement.Entity;
        if (cellAttack.Attacker is { } attacker)
        {
            if (cellAttack.HitType == Hittable.HitType.Neighbor && !ColorAllowsNeighborHit(attacker.Entity, target))
                return false;
            if (target != attacker.Entity && target.GetComponent<Rotatable>() is { } rotatable)
                TurnAcrossRay(rotatable, attacker, cellAttack);
        }
        // A piece that an attack has left behind waits for its own turn.
        return !target.HasComponent<AutoAttacker>() || target.GetComponent<Attacker>() == cellAttack.Attacker;
    }

    private static bool ColorAllowsNeighborHit(Entity attacker, Entity target)
    {
        if (attacker.GetComponent<Colorable>() is not { Color: var color })
            return true;
        if (
            target.GetComponent<Colorable>() is { } own
            && own.Color != color
            && !target.HasComponent<AllowAllNeighbourHits>()
        )
            return false;
        return target.GetComponent<MultiColorable>()?.HasColor(color) ?? true;
    }

    // A rocket that fired along the line that set it off would only sweep the same cells again.
    private static void TurnAcrossRay(Rotatable rotatable, Attacker attacker, CellAttack cellAttack)
    {
        if (!attacker.Groups.Exists(group => group is LineTargetGroup or ForwardRayTargetGroup))
            return;
        var direction =
            cellAttack.GetCustomAttackDataAs<LineAttackData>()?.Direction
            ?? rotatable.Entity.Require<BoardPosition>().Position - attacker.Entity.Require<BoardPosition>().Position;
        var (width, height) = (Math.Abs(direction.X), Math.Abs(direction.Y));
        if (width == height && width > 0)
            return;
        if (width <= height == rotatable.IsVertical())
            rotatable.Rotate90();
    }
}
