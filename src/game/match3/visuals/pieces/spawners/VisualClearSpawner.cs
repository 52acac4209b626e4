/*
 * Listens to health changes and, once the hit points are at 0 or below, queues the effect that
 * fits whether the piece is a goal. The name is chosen at the event, the position only when the
 * queued action runs.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns one effect when a piece that is a goal is cleared, and another when it is not.</summary>
[Authored]
public class VisualClearSpawner : VisualComponent<Health>
{
    [EffectPoolProperty]
    private string collectGoalEffect = "";

    [EffectPoolProperty]
    private string nonCollectGoalEffect = "";

    [NotAuthored]
    private Health health = null!;

    protected override void OnCreated(Health component)
    {
        health = component;
        health.HealthChanged += OnHealthChanged;
    }

    protected override void OnDestroyed() => health.HealthChanged -= OnHealthChanged;

    protected virtual void OnHealthChanged(Health changed)
    {
        var name = changed.Entity.HasComponent<TypeIsCollectGoal>() ? collectGoalEffect : nonCollectGoalEffect;
        // Changes during the first frame spawn nothing, and an empty name switches its case off.
        if (!IsFirstFrame && changed.Hitpoints <= 0 && name.Length > 0)
            Run(() => this.SpawnAtSize(name, Transform.Position));
    }
}
