/*
 * Drives the skeleton from one manual fiber that only moves when OnUpdate steps it. Creation
 * clears the old pose and starts an endless round of random idles; a health change down to the
 * last hit point starts the peeping sequence on that same fiber, in place of the idles.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A creature that fidgets in its can now and then, and peeps out for good at its last hit point.</summary>
public sealed class VisualRat : VisualBaseSpine<Health>
{
    private readonly Fiber fiber = new(FiberBucket.Manual);

    [Authored, Required, SkeletonAnimationName]
    private string[] idleAnimations = [];

    [Authored]
    private float minTimeBetweenIdles = 0;

    [Authored]
    private float maxTimeBetweenIdles = 0;

    private Health component = null!;

    protected override void OnCreated(Health health)
    {
        component = health;
        health.HealthChanged += OnHealthChanged;
        spine.Tracks.ClearAll();
        spine.SetToSetupPose();
        fiber.Start(Fidget());
    }

    protected override void OnDestroyed() => component.HealthChanged -= OnHealthChanged;

    protected override void OnUpdate() => fiber.Step();

    private void OnHealthChanged(Health health)
    {
        // Tests for exactly 1, so a drop from 2 to 0 shows no peep.
        if (health.Hitpoints == 1)
            fiber.Start(spine.PlayIntoLoop("Can_Rat", "Loop_Start", "Loop_End"));
    }

    private IEnumerator Fidget()
    {
        while (true)
        {
            yield return FiberHelper.Wait(SharedRandom.Range(minTimeBetweenIdles, maxTimeBetweenIdles));
            yield return spine.PlayAndWait(idleAnimations.PickAny());
            // Gives up a frame in every round, even if the waits above end at once.
            yield return null;
        }
    }
}
