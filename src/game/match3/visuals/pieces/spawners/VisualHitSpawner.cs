/*
 * Listens to the health of its piece from OnCreated to OnDestroyed and turns each change into
 * queued effects, except in the first frame or when the checker disallows them for that entity.
 */
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns effects when a piece's hit points change, by the new number.</summary>
public sealed class VisualHitSpawner : HitPointEffectSpawner<Health>
{
    private readonly LockAndKeyChecker lockAndKeyChecker = new();
    private Health component = null!;

    protected override void OnCreated(Health health)
    {
        component = health;
        health.HealthChanged += OnHealthChanged;
        // The checker outlives a single OnCreated, so whatever it holds from before is cleared
        // here.
        lockAndKeyChecker.Reset();
    }

    protected override void OnDestroyed() => component.HealthChanged -= OnHealthChanged;

    private void OnHealthChanged(Health health)
    {
        if (!IsFirstFrame && !lockAndKeyChecker.PlayingEffectIsDisallowed(health.Entity))
            QueueEffects(health);
    }
}
