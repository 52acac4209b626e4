/*
 * Plays the hit animation on track 0 for each hit and queues the idle behind it. Nothing is played
 * at creation.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Flinches at a hit, then returns to an idle animation.</summary>
[Authored]
public sealed class VisualHitSpine : VisualBaseSpine<Hittable>
{
    [Required, SkeletonAnimationName]
    private string idleAnimation = "";

    [Required, SkeletonAnimationName]
    private string hitAnimation = "";

    [NotAuthored]
    private Hittable component = null!;

    protected override void OnCreated(Hittable hittable)
    {
        component = hittable;
        hittable.Hitted += ComponentOnHitted;
    }

    protected override void OnDestroyed() => component.Hitted -= ComponentOnHitted;

    private void ComponentOnHitted(Hittable.HitInfo hit) => Run(PlayHitAnimation);

    private void PlayHitAnimation()
    {
        var entry = spine.PlayAnimation(0, hitAnimation, loop: false);
        // The idle starts one default mix before the hit ends, so that the blend overlaps its
        // tail: an end time of 0.5 and a mix of 0.2 give 0.3.
        spine.AddAnimationInQueue(0, idleAnimation, loop: false, entry.EndTime - spine.Skeleton.Data.DefaultMix);
    }
}
