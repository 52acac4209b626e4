using CorvaneModules.ViewAssetBundles;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>A small living thing on the loading screen's picture, with an intro and an outro.</summary>
[Authored]
public sealed class LoadingScreenBackgroundSkeletal : Component
{
    public SkeletonPlayer? skeleton;

    [SkeletonAnimationName]
    public string initialAnimation = "";

    [SkeletonAnimationName]
    public string endAnimation = "";

    [SkeletonAnimationName]
    public string firstFrameAnimation = "";

    /// <summary>Played in a loop once the intro is over, so that the piece keeps living while the screen loads.</summary>
    [SkeletonAnimationName]
    public string livingAnimation = "";

    public void SetFirstFrameAnimation() => skeleton?.SetToAnimationEndTimeInstantly(firstFrameAnimation);

    public float PlayInitialAnimation()
    {
        var duration = Play(initialAnimation);
        if (skeleton != null && livingAnimation.Length > 0)
            skeleton.Tracks.Queue(0, livingAnimation, loop: true);
        return duration;
    }

    public float PlayEndAnimation() => Play(endAnimation);

    private float Play(string animation) =>
        skeleton?.PlayAnimation(animation, loop: false, forceUpdate: true).Animation.Duration ?? 0;
}

/// <summary>Where a skeletal piece goes on the loading screen's picture.</summary>
[Authored]
public sealed class LoadingScreenBackgroundSkeletalData
{
    public Transform? anchor;

    public ResourcesAssetReference? templateReference;

    public Vector3 localPosition;

    public Vector3 localScale = Vector3.One;
}
