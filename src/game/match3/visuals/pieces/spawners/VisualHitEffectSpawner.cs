using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns effects when a piece is hit, by the hit points that it had before.</summary>
public sealed class VisualHitEffectSpawner : HitPointEffectSpawner<Hittable>
{
    private Hittable component = null!;

    protected override void OnCreated(Hittable hittable)
    {
        component = hittable;
        hittable.Hitted += OnHitted;
    }

    protected override void OnDestroyed() => component.Hitted -= OnHitted;

    private void OnHitted(Hittable.HitInfo hit)
    {
        var piece = component.Entity;
        if (
            !IsFirstFrame
            && piece.GetComponent<DamageBlocker>() is not { IsBlockingDamage: true }
            && piece.GetComponent<Health>() is { } health
        )
            QueueEffects(health);
    }
}
