/*
 * Loops the suspended skeleton until Finish is called, then plays the hit animation and hides the
 * suspended one partway. Finish only sets a flag, which AnimationLogic checks once a frame, so the
 * splash starts on a later frame and not inside the call.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A struck paint bucket, which teeters until its paint flies and then splashes.</summary>
[Authored]
public sealed class PaintBucketEffect : SpawnedEffectWithFinish
{
    private SkeletonPlayer spine = null!;

    private SkeletonPlayer suspendSpine = null!;

    [Required, SkeletonAnimationName]
    private string hitAnimation = "";

    [Required, SkeletonAnimationName]
    private string suspendAnimation = "";

    private ColorSpineSkin[] colorSpines = [];

    private float duration = 0;

    private float killBucketAfterSplashDuration = 0;

    [NotAuthored]
    private bool readyToFinish;

    public override void Finish() => readyToFinish = true;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // A colour without a skin ends the effect before either skeleton is touched.
        if (parameters is not [HittedColorChanger changer, ..] || colorSpines.For(changer.Color) is null)
            yield break;
        suspendSpine.SceneObject.SetActive(true);
        suspendSpine.PlayAnimation(0, suspendAnimation, loop: true);
        spine.Wear(colorSpines, changer.Color);
        suspendSpine.Wear(colorSpines, changer.Color);
        // Cleared for each run, or a flag left from the last one would skip the teetering.
        readyToFinish = false;
        while (!readyToFinish)
            yield return null;

        spine.SetToAnimationTimeInstantly(0, hitAnimation, 0);
        yield return FiberHelper.Wait(killBucketAfterSplashDuration);
        suspendSpine.SceneObject.SetActive(false);
        // This wait adds to the one before: 0.2 s and then 1 s end the effect 1.2 s after the hit.
        yield return FiberHelper.Wait(duration);
    }
}
