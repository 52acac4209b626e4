/*
 * Plays a small gift in two timed routines built on one skeleton and one shimmer transform.
 * Initialize resets the placing and hides the skeleton; Appear then shows it, starts the opening
 * and grows the shimmer, and Disappear hides the skeleton and shrinks the shimmer away. Animate
 * ends at once because the opening has already run inside Appear.
 */
using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>A small heart gift that opens by itself as it comes in: its rewards are given without a tap.</summary>
[Authored]
public sealed class ValentinesSecondaryGift : Component, ILevelCalendarVisualGift
{
    private const float ShimmerSeconds = 0.3f;

    private SkeletonPlayer primarySkeleton = null!;

    [SkeletonAnimationName]
    private string openAnimation = "";

    private float waitForOpenDuration = 1;

    private Transform shimmerParent = null!;

    private Curve? shimmerOutCurve = null;

    private Curve? shimmerInCurve = null;

    public bool UseTapToContinue => false;

    public SceneObject Create() => SceneObject;

    public void Initialize()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(0, 0, -1);
        primarySkeleton.SceneObject.SetActive(false);
    }

    public IEnumerator Appear()
    {
        primarySkeleton.SceneObject.SetActive(true);
        ThemeRoutines.Play(primarySkeleton, openAnimation, loop: false);
        // Read before the tween starts from zero, since this is the size the shimmer must grow
        // back to.
        var scale = shimmerParent.LocalScale;
        yield return FiberAnimation.ScaleTransform(shimmerParent, Vector3.Zero, scale, shimmerInCurve, ShimmerSeconds);
        // The wait follows the 0.3 second shimmer, so with the default of 1 Appear takes about 1.3
        // seconds.
        yield return FiberHelper.Wait(waitForOpenDuration);
    }

    public IEnumerator Animate()
    {
        yield break;
    }

    public IEnumerator Disappear()
    {
        primarySkeleton.SceneObject.SetActive(false);
        yield return FiberAnimation.ScaleTransform(
            shimmerParent,
            shimmerParent.LocalScale,
            Vector3.Zero,
            shimmerOutCurve,
            ShimmerSeconds
        );
        shimmerParent.SceneObject.SetActive(false);
    }

    public void InitializeVisualDayInfo(IVisualDay visualDay) { }
}
