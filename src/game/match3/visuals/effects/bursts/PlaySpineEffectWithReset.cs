/*
 * Shows the skeleton, rebuilds it, starts the animation on track 0 from time 0, and hides it again
 * after the wait.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays one animation on a freshly built skeleton, for a set time.</summary>
[Authored]
public sealed class PlaySpineEffectWithReset : SpawnedEffect
{
    private SkeletonPlayer spine = null!;

    [Required, SkeletonAnimationName]
    private string animationName = "";

    private float duration = 0;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        spine.SceneObject.SetActive(true);
        spine.Rebuild();
        spine.SetToAnimationTimeInstantly(0, animationName, 0);
        // The time comes from the field alone; the animation's own length is not asked for.
        yield return FiberHelper.Wait(duration);
        spine.SceneObject.SetActive(false);
    }
}
