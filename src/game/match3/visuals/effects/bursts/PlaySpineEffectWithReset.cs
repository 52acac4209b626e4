using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays one animation on a freshly built skeleton, for a set time.</summary>
public sealed class PlaySpineEffectWithReset : SpawnedEffect
{
    [Authored, Required]
    private SkeletonPlayer spine = null!;

    [Authored, Required, SkeletonAnimationName]
    private string animationName = "";

    [Authored]
    private float duration = 0;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        spine.SceneObject.SetActive(true);
        spine.Rebuild();
        spine.SetToAnimationTimeInstantly(0, animationName, 0);
        yield return FiberHelper.Wait(duration);
        spine.SceneObject.SetActive(false);
    }
}
