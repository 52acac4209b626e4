/*
 * Plays one skeleton animation on track 0 and lasts as long as that track holds it.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The cloud of bubbles in which a bubble dispenser bursts.</summary>
[Authored]
public sealed class BubbleDispenser3x3ExplosionEffect : SpawnedEffect
{
    private SkeletonPlayer spine = null!;

    [Required, SkeletonAnimationName]
    private string animationName = "";

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        var entry = spine.SetToAnimationTimeInstantly(0, animationName, 0);
        // The wait compares entries instead of counting seconds, so it also ends if another
        // animation takes the track.
        while (spine.Tracks.Current(0) == entry)
            yield return null;
    }
}
