/*
 * Drives one collector's skeleton with an idle held in a fiber and one-shot hit and off animations
 * started through Run. OnCreated subscribes to hits and spawns and starts the idle, which OnUpdate
 * steps. IsCollectionEnabled is set from outside: once false, a bounce no longer leads back to the
 * idle and spawned entities are removed.
 */
using CorvaneModules.Skeletal;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// The look of an endless collector: it idles, bounces at each hit and, once its goals are done, settles and goes
/// still; from then on whatever it would spawn is taken away at once.
/// </summary>
public sealed class VisualEndlessCollectorSpine : VisualBaseSpine<Hittable, HittableSpawner>
{
    [Authored]
    public string idleAnim = "idle";

    [Authored]
    public string idleLoopStart = "loopStart";

    [Authored]
    public string idleLoopEnd = "loopEnd";

    [Authored]
    public string hitAnim = "hit";

    [Authored]
    public string collectionOffAnim = "off";

    /// <summary>
    /// In the manual bucket, so the idle moves on only when OnUpdate steps it.
    /// </summary>
    private readonly Fiber idleFiber = new(FiberBucket.Manual);
    private Hittable? hittable;
    private HittableSpawner? hittableSpawner;

    public bool IsCollectionEnabled { get; set; }

    public bool IsPlayingHitAnimation { get; private set; }

    protected override void OnCreated(Hittable hittable, HittableSpawner hittableSpawner)
    {
        (this.hittable, this.hittableSpawner) = (hittable, hittableSpawner);
        hittable.Hitted += OnHittableHitted;
        hittableSpawner.EntitySpawned += OnEntitySpawned;
        IsCollectionEnabled = true;
        IsPlayingHitAnimation = false;
        StartIdle();
    }

    protected override void OnDestroyed()
    {
        hittable?.Hitted -= OnHittableHitted;
        hittableSpawner?.EntitySpawned -= OnEntitySpawned;
        idleFiber.Terminate();
    }

    /// <summary>
    /// Plays the animation's lead-in up to the loop's start event, then repeats the stretch between
    /// the two events.
    /// </summary>
    public void StartIdle() =>
        idleFiber.Start(
            FiberHelper.RunSerial(
                spine.PlayUntilEvent(idleAnim, idleLoopStart),
                spine.PlayLoopBetweenEvents(idleAnim, idleLoopStart, idleLoopEnd, -1)
            )
        );

    public void StartCollectionOff() => Run(PlayTurnOffCollection());

    protected override void OnUpdate() => idleFiber.Step();

    private void OnHittableHitted(Hittable.HitInfo hit)
    {
        IsPlayingHitAnimation = true;
        Run(PlayHit());
    }

    private IEnumerator PlayHit()
    {
        // The idle has to stop first, or its next step could play over the bounce.
        idleFiber.Terminate();
        var entry = spine.PlayAnimation(0, hitAnim, loop: false);
        // Ends the wait early by the mix time, so that the idle blends in over the bounce's tail:
        // an end at 1.0 with a mix of 0.2 waits 0.8. A mix longer than the animation waits 0.
        yield return FiberHelper.Wait(Math.Max(0, entry.EndTime - entry.MixDuration));
        IsPlayingHitAnimation = false;
        // A collector switched off during its bounce stays as the bounce leaves it.
        if (IsCollectionEnabled)
            StartIdle();
    }

    private void OnEntitySpawned(Entity entity)
    {
        if (!IsCollectionEnabled)
            entity.Remove();
    }

    private IEnumerator PlayTurnOffCollection()
    {
        idleFiber.Terminate();
        // Nothing of the idle or a bounce may play on under the off animation.
        spine.Tracks.ClearAll();
        var entry = spine.PlayAnimation(0, collectionOffAnim, loop: false);
        yield return FiberHelper.Wait(entry.EndTime);
    }
}
