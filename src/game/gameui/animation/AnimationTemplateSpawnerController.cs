/*
 * Puts an event at time 0 of the listed clips, carrying the entry's index, and answers it by
 * asking the logic to spawn that entry. The spawner relays both these clip events and the late
 * updates that step the logic. Destroy removes the copies and both subscriptions.
 */
using Orvelind.Engine.Animation;

namespace Code.AnimationSystem;

/// <summary>Connects an enabled spawner to the starts of its host's clips.</summary>
public sealed class AnimationTemplateSpawnerController
{
    private readonly AnimationTemplateSpawner spawner;
    private readonly IAnimationTemplateSpawnerLogic logic = new AnimationTemplateSpawnerLogic();
    private readonly ClipPlayer? host;

    public AnimationTemplateSpawnerController(AnimationTemplateSpawner spawner)
    {
        this.spawner = spawner;
        host = spawner.Get<ClipPlayer>();
        if (host is null || spawner.spawnInfos.Count == 0)
            return;

        spawner.LateUpdated += logic.Step;
        spawner.AnimationSpawnEventRaised += Spawn;
        foreach (var (index, info) in spawner.spawnInfos.Index())
            host.FindClip(info.animation)?.AddEvent(new ClipEvent(0, nameof(spawner.OnEvent), index));
    }

    public void Destroy()
    {
        logic.Destroy();
        spawner.LateUpdated -= logic.Step;
        spawner.AnimationSpawnEventRaised -= Spawn;
    }

    private void Spawn(int index)
    {
        // The list is public and may have shrunk since the indices were put in the events.
        if (host is not null && index >= 0 && index < spawner.spawnInfos.Count)
            logic.Spawn(spawner.spawnInfos[index], host);
    }
}
