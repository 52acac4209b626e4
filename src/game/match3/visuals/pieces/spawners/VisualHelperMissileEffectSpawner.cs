/*
 * Handles each target that the attacker reports, filters it, and schedules one missile effect from
 * the piece to the target's cell. Start, target and scale are fixed at the event, so later
 * movement of either piece doesn't bend the flight.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sends a missile to each target of a homing attack, early enough to land with the hit.</summary>
public sealed class VisualHelperMissileEffectSpawner : VisualComponent<Attacker>
{
    private const float DELAY_BETWEEN_MULTIPLE = 0.1f;
    private const float FlightTime = 0.75f;

    [Authored]
    private bool useDelayBetweenMultiple = false;

    [Authored, EffectPoolProperty]
    private string missileTravelEffect = "";

    private Attacker attacker = null!;
    private int numMissiles;

    protected override void OnCreated(Attacker component)
    {
        attacker = component;
        attacker.TargetAttacked += OnTargetAttacked;
        numMissiles = 0;
    }

    protected override void OnDestroyed() => attacker.TargetAttacked -= OnTargetAttacked;

    private void OnTargetAttacked(
        Attacker source,
        Hittable hittable,
        float time,
        AttackTargetGroup group,
        CellAttack attack
    )
    {
        // Lets through only targets of an EvaluatedTargetGroup, other than the attacker itself,
        // whose damage isn't of the Impact type. The target also needs a cell and a board camera,
        // since its world position comes from them.
        if (
            group is not EvaluatedTargetGroup
            || hittable.Entity == source.Entity
            || attack.GetCustomAttackDataAs<AttackTypeData>() is { AttackDamageType: AttackDamageType.Impact }
            || hittable.Entity.GetComponent<BoardPosition>() is not { } cell
            || hittable.Entity.BoardCamera() is not { } camera
        )
            return;
        var (start, target, scale) = (
            Transform.Position,
            camera.LogicToWorld(cell.Position),
            hittable.Entity.BoardScale()
        );
        // The third missile since creation gets 2 * 0.1 = 0.2 s. The delay goes to the effect as a
        // parameter and doesn't postpone the spawn; filtered targets aren't counted.
        var delay = useDelayBetweenMultiple ? numMissiles * DELAY_BETWEEN_MULTIPLE : 0;
        numMissiles++;
        RunAhead(() => this.SpawnAttack(missileTravelEffect, start, scale, target, delay), -FlightTime);
    }
}
