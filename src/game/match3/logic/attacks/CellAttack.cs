namespace Match3.Logic;

/// <summary>
/// An entry on the timeline of a resolution: a hit (it has a <see cref="Hittable"/>), the start of a follow-up attack
/// (only an attacker), or a marker that lets time pass (neither).
/// </summary>
public sealed record CellAttack(
    Attacker? Attacker,
    Cell? TargetCell,
    Hittable.HitType HitType,
    AttackTargetGroup FromTarget,
    float AttackTime,
    ICustomAttackData? CustomData,
    bool DamageMaxHitPoints
)
{
    public Hittable? Hittable { get; init; }

    /// <summary>The custom data, if it is of exactly this class.</summary>
    public T? GetCustomAttackDataAs<T>()
        where T : class, ICustomAttackData => CustomData?.GetType() == typeof(T) ? (T)CustomData : null;
}
