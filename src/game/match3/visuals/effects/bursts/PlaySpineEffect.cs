using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays one animation of a skeleton, in the skin given or else the last one worn.</summary>
[Authored]
public sealed class PlaySpineEffect : SpawnedEffect
{
    private SkeletonPlayer spine = null!;

    [Required, SkeletonAnimationName]
    private string animationName = "";

    [SkinName]
    private string? skinName = null;

    /// <summary>Zero for as long as the animation takes.</summary>
    private float duration = 0;

    private float animationTimeScale = 1;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters.Length > 0)
            skinName = parameters[0] as string;
        if (!string.IsNullOrEmpty(skinName))
            spine.Skeleton.SetSkin(skinName);

        spine.SceneObject.SetActive(true);
        var entry = spine.SetToAnimationTimeInstantly(0, animationName, 0);
        entry.TimeScale = animationTimeScale;
        yield return FiberHelper.Wait(duration > 0 ? duration : entry.EndTime / animationTimeScale);
        spine.SceneObject.SetActive(false);
    }
}
