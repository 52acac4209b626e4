/*
 * Plays a gift with two skeletons, the box and its shimmer, kept in step. InitializeVisualDayInfo
 * stores the day, Initialize places and hides both skeletons, then Appear, Animate and Disappear
 * play the ready, open and after-open animations. Each animation name comes from a property that
 * checks for the final day, so the steps themselves are the same for both kinds of box.
 */
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>
/// The Valentine's day gift: a heart box that grows in with its shimmer, waits for the tap, opens and stays open. The
/// last day's box is the golden one, with animations of its own.
/// </summary>
[Authored]
public sealed class ValentinesPrimaryGift : Component, ILevelCalendarVisualGift
{
    /// <summary>
    /// Compared with the zero-based DayIndex, so 13 means the day numbered 14.
    /// </summary>
    private int finalDayIndex = 13;

    private SkeletonPlayer primarySkeleton = null!;

    private SkeletonPlayer shimmerSkeleton = null!;

    [SkeletonAnimationName]
    private string readyAnimation = "";

    [SkeletonAnimationName]
    private string openAnimation = "";

    [SkeletonAnimationName]
    private string afterOpenAnimation = "";

    [SkeletonAnimationName]
    private string finalReadyAnimation = "";

    [SkeletonAnimationName]
    private string finalOpenAnimation = "";

    [SkeletonAnimationName]
    private string finalAfterOpenAnimation = "";

    private string shimmerReadyAnimation = "";

    private string shimmerOpenAnimation = "";

    private string shimmerOpenedAnimation = "";

    private string finalShimmerReadyAnimation = "";

    private string finalShimmerOpenAnimation = "";

    private string finalShimmerOpenedAnimation = "";

    private float waitForReadyDuration = 0.5f;

    private float waitForOpenDuration = 1;

    private Curve? scaleInCurve = null;

    private float scaleInDuration = 0.4f;

    private float finalY = 0;

    private Vector3 shimmerSkeletonFinalDayPosition = Vector3.Zero;

    [NotAuthored]
    private IVisualDay? visualDay;

    /// <summary>
    /// Worked out at each use from the stored day. With no day or no state the comparison is false,
    /// and the ordinary animations are used.
    /// </summary>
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
            // The box changes only its height and keeps its X and Z, while the shimmer takes a
            // whole new position.
            primarySkeleton.Transform.LocalPosition = primarySkeleton.Transform.LocalPosition with { Y = finalY };
            shimmerSkeleton.Transform.LocalPosition = shimmerSkeletonFinalDayPosition;
        }
        // Both skeletons get their ready animation during set-up and are then hidden, so Appear
        // can bring in the box first and the shimmer later.
        primarySkeleton.Animation = Ready;
        shimmerSkeleton.Animation = ShimmerReady;
        primarySkeleton.SceneObject.SetActive(false);
        shimmerSkeleton.SceneObject.SetActive(false);
    }

    public IEnumerator Appear()
    {
        primarySkeleton.SceneObject.SetActive(true);
        // Read before the growth starts from zero, so that the box ends at the size it had.
        var scale = primarySkeleton.Transform.LocalScale;
        yield return FiberAnimation.ScaleTransform(
            primarySkeleton.Transform,
            Vector3.Zero,
            scale,
            scaleInCurve,
            scaleInDuration
        );
        // The shimmer waits until the box is fully grown, since only the box's own transform is
        // scaled.
        shimmerSkeleton.SceneObject.SetActive(true);
        ThemeRoutines.Play(primarySkeleton, Ready);
        ThemeRoutines.Play(shimmerSkeleton, ShimmerReady);
        yield return FiberHelper.Wait(waitForReadyDuration);
    }

    public IEnumerator Animate()
    {
        ThemeRoutines.Play(primarySkeleton, Open, loop: false);
        ThemeRoutines.Play(shimmerSkeleton, ShimmerOpen, loop: false);
        // The wait is a tuned time, not tied to the animation's length. It should cover the
        // opening, because Disappear then starts another animation on the same skeletons.
        yield return FiberHelper.Wait(waitForOpenDuration);
    }

    /// <summary>
    /// Hides nothing, despite its name: it moves both skeletons to their opened animations and ends
    /// at once, which leaves the open box on screen.
    /// </summary>
    public IEnumerator Disappear()
    {
        ThemeRoutines.Play(primarySkeleton, AfterOpen);
        ThemeRoutines.Play(shimmerSkeleton, ShimmerOpened);
        yield break;
    }

    public void InitializeVisualDayInfo(IVisualDay visualDay) => this.visualDay = visualDay;
}
