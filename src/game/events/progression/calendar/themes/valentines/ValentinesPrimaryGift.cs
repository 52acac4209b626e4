using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>
/// The Valentine's day gift: a heart box that grows in with its shimmer, waits for the tap, opens and stays open. The
/// last day's box is the golden one, with animations of its own.
/// </summary>
public sealed class ValentinesPrimaryGift : Component, ILevelCalendarVisualGift
{
    [Authored]
    private int finalDayIndex = 13;

    [Authored]
    private SkeletonPlayer primarySkeleton = null!;

    [Authored]
    private SkeletonPlayer shimmerSkeleton = null!;

    [Authored, SkeletonAnimationName]
    private string readyAnimation = "";

    [Authored, SkeletonAnimationName]
    private string openAnimation = "";

    [Authored, SkeletonAnimationName]
    private string afterOpenAnimation = "";

    [Authored, SkeletonAnimationName]
    private string finalReadyAnimation = "";

    [Authored, SkeletonAnimationName]
    private string finalOpenAnimation = "";

    [Authored, SkeletonAnimationName]
    private string finalAfterOpenAnimation = "";

    [Authored]
    private string shimmerReadyAnimation = "";

    [Authored]
    private string shimmerOpenAnimation = "";

    [Authored]
    private string shimmerOpenedAnimation = "";

    [Authored]
    private string finalShimmerReadyAnimation = "";

    [Authored]
    private string finalShimmerOpenAnimation = "";

    [Authored]
    private string finalShimmerOpenedAnimation = "";

    [Authored]
    private float waitForReadyDuration = 0.5f;

    [Authored]
    private float waitForOpenDuration = 1;

    [Authored]
    private Curve? scaleInCurve = null;

    [Authored]
    private float scaleInDuration = 0.4f;

    [Authored]
    private float finalY = 0;

    [Authored]
    private Vector3 shimmerSkeletonFinalDayPosition = Vector3.Zero;

    private IVisualDay? visualDay;

    private bool IsFinalDay => visualDay?.DayViewState?.DayIndex == finalDayIndex;

    private string Ready => IsFinalDay ? finalReadyAnimation : readyAnimation;

    private string Open => IsFinalDay ? finalOpenAnimation : openAnimation;

    private string AfterOpen => IsFinalDay ? finalAfterOpenAnimation : afterOpenAnimation;

    private string ShimmerReady => IsFinalDay ? finalShimmerReadyAnimation : shimmerReadyAnimation;

    private string ShimmerOpen => IsFinalDay ? finalShimmerOpenAnimation : shimmerOpenAnimation;

    private string ShimmerOpened => IsFinalDay ? finalShimmerOpenedAnimation : shimmerOpenedAnimation;

    public bool UseTapToContinue => true;

    public SceneObject Create() => SceneObject;

    /// <remarks>Needs the day first, from <see cref="InitializeVisualDayInfo"/>.</remarks>
    public void Initialize()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(0, 0, -1);
        if (IsFinalDay)
        {
            primarySkeleton.Transform.LocalPosition = primarySkeleton.Transform.LocalPosition with { Y = finalY };
            shimmerSkeleton.Transform.LocalPosition = shimmerSkeletonFinalDayPosition;
        }
        primarySkeleton.Animation = Ready;
        shimmerSkeleton.Animation = ShimmerReady;
        primarySkeleton.SceneObject.SetActive(false);
        shimmerSkeleton.SceneObject.SetActive(false);
    }

    public IEnumerator Appear()
    {
        primarySkeleton.SceneObject.SetActive(true);
        var scale = primarySkeleton.Transform.LocalScale;
        yield return FiberAnimation.ScaleTransform(
            primarySkeleton.Transform,
            Vector3.Zero,
            scale,
            scaleInCurve,
            scaleInDuration
        );
        shimmerSkeleton.SceneObject.SetActive(true);
        ThemeRoutines.Play(primarySkeleton, Ready);
        ThemeRoutines.Play(shimmerSkeleton, ShimmerReady);
        yield return FiberHelper.Wait(waitForReadyDuration);
    }

    public IEnumerator Animate()
    {
        ThemeRoutines.Play(primarySkeleton, Open, loop: false);
        ThemeRoutines.Play(shimmerSkeleton, ShimmerOpen, loop: false);
        yield return FiberHelper.Wait(waitForOpenDuration);
    }

    public IEnumerator Disappear()
    {
        ThemeRoutines.Play(primarySkeleton, AfterOpen);
        ThemeRoutines.Play(shimmerSkeleton, ShimmerOpened);
        yield break;
    }

    public void InitializeVisualDayInfo(IVisualDay visualDay) => this.visualDay = visualDay;
}
