using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A struck paint bucket, which teeters until its paint flies and then splashes.</summary>
public sealed class PaintBucketEffect : SpawnedEffectWithFinish
{
    [Authored]
    private SkeletonPlayer spine = null!;

    [Authored]
    private SkeletonPlayer suspendSpine = null!;

    [Authored, Required, SkeletonAnimationName]
    private string hitAnimation = "";

    [Authored, Required, SkeletonAnimationName]
    private string suspendAnimation = "";

    [Authored]
    private ColorSpineSkin[] colorSpines = [];

    [Authored]
    private float duration = 0;

    [Authored]
    private float killBucketAfterSplashDuration = 0;

    private bool readyToFinish;

    public override void Finish() => readyToFinish = true;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters is not [HittedColorChanger changer, ..] || colorSpines.For(changer.Color) is null)
            yield break;
        suspendSpine.SceneObject.SetActive(true);
        suspendSpine.PlayAnimation(0, suspendAnimation, loop: true);
        spine.Wear(colorSpines, changer.Color);
        suspendSpine.Wear(colorSpines, changer.Color);
        readyToFinish = false;
        while (!readyToFinish)
            yield return null;

        spine.SetToAnimationTimeInstantly(0, hitAnimation, 0);
        yield return FiberHelper.Wait(killBucketAfterSplashDuration);
        suspendSpine.SceneObject.SetActive(false);
        yield return FiberHelper.Wait(duration);
    }
}
