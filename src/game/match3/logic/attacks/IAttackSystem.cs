using ECS;

namespace Match3.Logic;

/// <summary>What the other systems and the visuals know of attacks.</summary>
public interface IAttackSystem
{
    /// <summary>Logic time moves on by this many seconds before the next hit.</summary>
    event Action<float>? EntityHitTimeChanged;

    void SetRayHitTimings(IEnumerable<float> timings);

    /// <summary>Whether the hits of the current or last resolution add up to all of the piece's hit points.</summary>
    bool WillEntityBeKilled(Entity entity);
}

/// <summary>The rules by which a game mode refuses or forces parts of an attack.</summary>
public interface IAttackPermissions
{
    void AllowAttackOnHit(AttackTargetGroup group, AttackSystem.AttackingInfo info, ref bool shouldAttack);

    bool AllowHitCellElement(CellAttack cellAttack, CellElement cellElement);

    bool AllowCellAttack(CellAttack cellAttack);
}
