using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns effects when a piece is damaged, by the hit points left.</summary>
public sealed class VisualDamageSpawner : HitPointEffectSpawner<Health>
{
    private Health component = null!;

    protected override void OnCreated(Health health)
    {
        component = health;
        health.Damaged += QueueEffects;
    }

    protected override void OnDestroyed() => component.Damaged -= QueueEffects;
}
