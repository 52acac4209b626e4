/*
 * Queues the same sound for each spawn event, whatever came out, from Subscribe until Unsubscribe.
 */
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Sounds when a dispenser gives something out.</summary>
public sealed class SoundHittableSpawner : SoundBase<HittableSpawner>
{
    protected override void Subscribe() => component.EntitySpawned += OnEntitySpawned;

    protected override void Unsubscribe() => component.EntitySpawned -= OnEntitySpawned;

    private void OnEntitySpawned(Entity spawned) => Run(PlaySound);
}
