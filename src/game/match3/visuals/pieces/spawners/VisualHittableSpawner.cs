using CorvaneModules.EffectPoolModule;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Spawns an effect for each piece that a dispenser gives out.</summary>
[Authored]
public sealed class VisualHittableSpawner : VisualComponent<HittableSpawner>
{
    [EffectPoolProperty]
    private string effectName = "";

    /// <summary>Hands the new piece's visual entity to the effect, so that it can move it.</summary>
    private bool sendEntity = false;

    [NotAuthored]
    private HittableSpawner component = null!;

    protected override void OnCreated(HittableSpawner spawner)
    {
        component = spawner;
        spawner.EntitySpawned += OnEntitySpawned;
    }

    protected override void OnDestroyed() => component.EntitySpawned -= OnEntitySpawned;

    private void OnEntitySpawned(Entity piece)
    {
        if (piece.GetComponent<EntityReference>()?.Reference is { } visual)
            Run(() => this.SpawnAtSize(effectName, Transform.Position, sendEntity ? [visual] : []));
    }
}
