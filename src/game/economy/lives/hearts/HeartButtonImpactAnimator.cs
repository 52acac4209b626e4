/*
 * Plays the loss of a life on the button as a fiber: after an optional delay, Animate runs the
 * start particles, a shake driven by curves, the breaking heart and the end particles, in that
 * order. Two flags turn the shake and the breaking heart off separately, and
 * HeartButtonImpactAnimationController sets them by level each time Animate starts. Exit handlers
 * put the button back in order when the fiber is stopped early.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>Shakes the lives button and breaks a heart off it as a life is lost.</summary>
[Authored]
public sealed class HeartButtonImpactAnimator : Component, IButtonImpactAnimator
{
    private const string ANIMATION_NAME = "Heart_BrokenMinus1";
    private const float SKELETON_ANIMATION_MID_ANIMATION_CALLBACK_WAIT_TIME = 0.25f;

    private ParticleEmitter? particleEffectAtStart = null;

    private ParticleEmitter? particleEffectAtEnd = null;

    private float animationDuration = 0.5f;

    private float endDelay = 0;

    /// <summary>
    /// When null, the component's own transform is shaken.
    /// </summary>
    private Transform? objectToAnimate = null;

    private UnlimitedLivesDisplay? unlimitedLivesDisplay = null;

    private Curve? movementXCurve = null;

    private Curve? movementYCurve = null;

    private Curve? movementZCurve = null;

    private Curve? rotationXCurve = null;

    private Curve? rotationYCurve = null;

    private Curve? rotationZCurve = null;

    private Curve? scaleCurve = null;

    private SkeletonPlayer heartSkeletonAnimation = null!;

    /// <summary>
    /// Both flags start as true, so everything plays until a level has set them.
    /// </summary>
    [NotAuthored]
    private bool playAnimationCurve = true;

    [NotAuthored]
    private bool playSkeletonAnimation = true;

    public bool PlaysAnimationCurve => playAnimationCurve;
    public bool PlaysSkeletonAnimation => playSkeletonAnimation;

    public void SetProperties(bool playAnimationCurve, bool playSkeletonAnimation) =>
        (this.playAnimationCurve, this.playSkeletonAnimation) = (playAnimationCurve, playSkeletonAnimation);

    public IEnumerator Animate(float delay, Action? started, Action? midAnimationCallback, Action? onExit)
    {
        HeartButtonImpactAnimationController.SetUpForLatestLevel(this);
        // Also runs when the fiber is stopped during the delay, while the button is still hidden.
        // The button may have been destroyed by then, hence the check, but onExit is called
        // regardless.
        yield return new Fiber.OnExit(() =>
        {
            if (this.IsAlive())
            {
                SceneObject.SetActive(true);
                heartSkeletonAnimation.SceneObject.SetActive(false);
            }
            onExit?.Invoke();
        });
        if (delay > 0)
        {
            SceneObject.SetActive(false);
            yield return FiberHelper.Wait(delay);
        }

        started?.Invoke();
        SceneObject.SetActive(true);
        heartSkeletonAnimation.SceneObject.SetActive(false);
        particleEffectAtStart?.Play();
        if (playAnimationCurve)
            yield return Shake(objectToAnimate ?? Transform);
        // The callback is invoked inside BreakHeart, so it does not run when the skeleton
        // animation is turned off.
        if (playSkeletonAnimation)
            yield return BreakHeart(midAnimationCallback);
        particleEffectAtEnd?.Play();
        yield return FiberHelper.Wait(endDelay);
    }

    /// <summary>
    /// A missing curve counts as 0, which leaves its axis at rest.
    /// </summary>
    private static Vector3 Sample(Curve? x, Curve? y, Curve? z, float t) =>
        new(x?.Evaluate(t) ?? 0, y?.Evaluate(t) ?? 0, z?.Evaluate(t) ?? 0);

    private IEnumerator Shake(Transform target)
    {
        // The resting pose is saved first because each frame adds its offset to it, not to the
        // frame before: from x = 10, curve values 3 and then 5 give 13 and then 15.
        var (position, angles) = (target.LocalPosition, target.LocalEulerAngles);
        unlimitedLivesDisplay?.disableLabelRefresh = true;
        yield return new Fiber.OnExit(() =>
        {
            (target.LocalPosition, target.LocalEulerAngles) = (position, angles);
            // The scale is not restored from a saved value but ends at the curve's last value, or
            // at 1 without a curve.
            target.LocalScale = new(scaleCurve?.Evaluate(1) ?? 1);
            unlimitedLivesDisplay?.disableLabelRefresh = false;
        });
        yield return FiberAnimation.Animate(
            animationDuration,
            t =>
            {
                target.LocalPosition = position + Sample(movementXCurve, movementYCurve, movementZCurve, t);
                target.LocalEulerAngles = angles + Sample(rotationXCurve, rotationYCurve, rotationZCurve, t);
                target.LocalScale = new(scaleCurve?.Evaluate(t) ?? 1);
            }
        );
    }

    private IEnumerator BreakHeart(Action? midAnimationCallback)
    {
        heartSkeletonAnimation.SceneObject.SetActive(true);
        var seconds = heartSkeletonAnimation.PlayAnimation(0, ANIMATION_NAME, false).EndTime;
        yield return FiberHelper.Wait(SKELETON_ANIMATION_MID_ANIMATION_CALLBACK_WAIT_TIME);
        midAnimationCallback?.Invoke();
        // Waits out the rest of the animation: if it ends at 1 second, the callback comes after
        // 0.25 and 0.75 remain.
        yield return FiberHelper.Wait(seconds - SKELETON_ANIMATION_MID_ANIMATION_CALLBACK_WAIT_TIME);
    }
}
