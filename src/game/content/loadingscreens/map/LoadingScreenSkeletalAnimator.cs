/*
 * Plays an intro, an optional loop and an outro on one skeleton, after Initialize has scaled it to
 * the screen. LoadingScreenElement makes the calls in that order. Without a skeleton the visuals
 * end at once and the loop methods do nothing.
 */
using CorvaneModules.TieredPerformance;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>A loading screen element built around one skeletal animation, grown to cover any screen shape.</summary>
[Authored]
public sealed class LoadingScreenSkeletalAnimator : Component, ILoadingScreenElementExtension
{
    public SkeletonPlayer? skeleton;

    [SkeletonAnimationName]
    public string initialAnimationName = "";

    public float initialTimeScale = 1;

    [SkeletonAnimationName]
    public string endAnimationName = "";

    public float endTimeScale = 1;

    [SkeletonAnimationName]
    public string loopingAnimation = "";

    /// <summary>The width to height ratio the animation was drawn for.</summary>
    public float baseAspect = 640f / 960f;

    public void Initialize(IDeviceTier deviceTier, Transform parent)
    {
        Transform.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = new(0, 0, -2);
        if (skeleton == null)
            return;
        var aspect = (float)Screen.Width / Screen.Height;
        // The larger ratio is divided by the smaller, so the factor is at least 1. For a base of
        // 2/3, a screen of 1080 by 1920 gives about 1.19 and a square one 1.5. It multiplies the
        // present scale, so a second call would enlarge the skeleton again.
        skeleton.Transform.LocalScale *= baseAspect <= aspect ? aspect / baseAspect : baseAspect / aspect;
    }

    public IEnumerator ShowInitialVisuals()
    {
        if (skeleton == null)
            yield break;
        var entry = skeleton.PlayAnimation(initialAnimationName, loop: false, forceUpdate: true);
        entry.TimeScale = initialTimeScale;
        // The wait follows the playing speed: 3 seconds at a time scale of 1.5 take 2.
        yield return FiberHelper.Wait(entry.Animation.Duration / initialTimeScale);
        entry.TimeScale = 1;
        yield return null;
    }

    public IEnumerator ShowEndVisuals()
    {
        if (skeleton == null)
            yield break;
        yield return FiberHelper.WaitForFrames(4);
        var entry = skeleton.PlayAnimation(endAnimationName, loop: false, forceUpdate: true);
        entry.TimeScale = endTimeScale;
        yield return FiberHelper.Wait(entry.Animation.Duration / endTimeScale);
        entry.TimeScale = 1;
    }

    public void StartVisualMiddleLoop()
    {
        if (skeleton != null && loopingAnimation.Length > 0)
            skeleton.PlayAnimation(loopingAnimation, loop: true, forceUpdate: true);
    }

    public void StopVisualMiddleLoop()
    {
        // With no looping animation the tracks are left alone, so the intro's entry stays until
        // the outro replaces it.
        if (skeleton != null && loopingAnimation.Length > 0)
            skeleton.Tracks.ClearAll();
    }
}
