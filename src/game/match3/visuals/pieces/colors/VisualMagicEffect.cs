/*
 * Collects the targets of an Attacker and passes them to a spawned magic effect. Attacked creates
 * the parameters and queues SpawnEffect, and TargetAttacked then adds to that same object before
 * the queue runs. The piece is hidden as the effect takes over, and EffectHasFinished and
 * EffectFinished report its end.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Gathers what a magic piece hits, and hands the piece over to the effect that sends rays there.</summary>
public sealed class VisualMagicEffect : VisualComponent<Attacker>
{
    private Attacker attacker = null!;
    private MagicEffect.Parameters? parameters;

    public event Action<VisualMagicEffect>? EffectStarted;

    public event Action<VisualMagicEffect>? EffectFinished;

    public bool EffectHasFinished { get; private set; }

    protected override void OnCreated(Attacker component)
    {
        attacker = component;
        attacker.Attacked += OnAttacked;
        attacker.TargetAttacked += OnAttackHit;
        parameters = null;
        EffectHasFinished = false;
    }

    protected override void OnDestroyed()
    {
        attacker.Attacked -= OnAttacked;
        attacker.TargetAttacked -= OnAttackHit;
    }

    private void OnAttacked(Attacker source, float time)
    {
        if (source.Entity.GetComponent<Colorable>() is not { } colorable || source.Entity.BoardCamera() is null)
            return;
        // The hits are all reported before anything queued runs, so the targets are complete by then.
        var magic = parameters ??= new() { Color = colorable.Color };
        var scale = source.Entity.BoardScale();
        Run(() => SpawnEffect(magic, scale));
    }

    private void OnAttackHit(Attacker source, Hittable hittable, float time, AttackTargetGroup group, CellAttack attack)
    {
        var target = hittable.Entity;
        // Takes only hits on a piece of the attacker's colour in another cell. From cell (2,3), a
        // same-coloured piece at (4,3) is added, while one of another colour at (5,3) is not.
        // Until Attacked has made the parameters, hits are dropped.
        if (
            parameters is null
            || target.GetComponent<Colorable>()?.Color != parameters.Color
            || target.GetComponent<BoardPosition>() is not { } cell
            || cell.Position == source.Entity.GetComponent<BoardPosition>()?.Position
            || target.FindRenderable()?.Transform is not { } piece
            || target.BoardCamera() is not { } camera
        )
            return;
        // Both lists grow together, so the same index in each means the same target.
        parameters.Targets.Add(camera.LogicToWorld(cell.Position));
        parameters.PieceTransforms.Add(piece);
    }

    private void SpawnEffect(MagicEffect.Parameters magic, Vector3 scale)
    {
        // Checked when the queued action runs, so a power disabled after the attack still cancels
        // the effect; the piece then stays visible and neither event is raised.
        if (attacker.PowerAttackDisabled)
            return;
        EffectStarted?.Invoke(this);
        visualEntity.GetComponent<Renderable>()?.Visible = false;
        this.SpawnScaled(EffectPool.MagicEffect, Transform.Position, scale, magic)?.onFinished += () =>
        {
            EffectHasFinished = true;
            EffectFinished?.Invoke(this);
        };
    }
}
