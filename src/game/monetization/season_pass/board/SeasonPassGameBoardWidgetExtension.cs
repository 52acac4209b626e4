/*
 * Plays the multiplier tag, the change of the points and the swelling of the icon as one timed
 * sequence. The main fiber waits, plays the tag's entry, then starts the label and icon fibers
 * side by side and plays the exit after further waits. It does not wait on those two fibers
 * themselves: all three take their timing from timeToIncrementNumber, which keeps them in step.
 * Destroying the component terminates all three.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.SeasonPass;
using Orvelind.Engine.Animation;

namespace Moravel.SeasonPass;

/// <summary>The x2 tag comes in, the points jump to their doubled amount while the ticket swells, and the tag goes out.</summary>
public sealed class SeasonPassGameBoardWidgetExtension : Component, SeasonPassGameBoardWidget.IExtension
{
    /// <summary>
    /// Must match an animation name in the skeleton's data; without a match the tag still appears,
    /// but with no entry movement.
    /// </summary>
    public const string MOVE_IN_ANIMATION = "ComeIn";
    public const string MOVE_OUT_ANIMATION = "ComeOut";

    [Authored]
    private float waitTimeAfterLevelStart = 1;

    /// <summary>
    /// Sets three things together: the delay before the number changes, the icon's full swell and
    /// return, and the main fiber's wait for both.
    /// </summary>
    [Authored]
    private float timeToIncrementNumber = 1;

    [Authored]
    private float waitTimeBeforeAnimateOut = 1;

    [Authored]
    private float iconScaleFactor = 1.25f;

    [Authored]
    private SceneObject? particleEffects = null;

    private readonly Fiber fiber = new(FiberBucket.Update);
    private readonly Fiber labelFiber = new(FiberBucket.Update);
    private readonly Fiber iconFiber = new(FiberBucket.Update);

    public void AnimateDoubleTokensTag(
        SkeletonPlayer animation,
        UILabel label,
        int startAmount,
        int endAmount,
        SceneObject icon
    ) => fiber.Start(DoAnimateDoubleTokensTag(animation, label, startAmount, endAmount, icon));

    private IEnumerator DoAnimateDoubleTokensTag(
        SkeletonPlayer animation,
        UILabel label,
        int startAmount,
        int endAmount,
        SceneObject icon
    )
    {
        // The widget has just made the tag active, so it is hidden again here until the first wait
        // is over.
        particleEffects?.SetActive(false);
        animation.SceneObject.SetActive(false);
        yield return FiberHelper.WaitForRealtime(waitTimeAfterLevelStart);
        // Waits for the length of the entry animation, or for no time when the skeleton lacks it.
        // With the default values the exit then starts two seconds after the entry ends.
        yield return FiberHelper.WaitForRealtime(PlayMoveInAnimation(animation));
        labelFiber.Start(AnimateNumberLabel(label, startAmount, endAmount));
        iconFiber.Start(AnimateIcon(icon));
        yield return FiberHelper.WaitForRealtime(timeToIncrementNumber);
        yield return FiberHelper.WaitForRealtime(waitTimeBeforeAnimateOut);
        PlayMoveOutAnimation(animation);
    }

    public float PlayMoveInAnimation(SkeletonPlayer animation)
    {
        // Shown before the animation is looked up, so a missing one costs only the movement.
        animation.SceneObject.SetActive(true);
        particleEffects?.SetActive(true);
        if (animation.Data?.FindAnimation(MOVE_IN_ANIMATION) is null)
            return 0;
        return animation.Tracks.Play(0, MOVE_IN_ANIMATION, false).Animation.Duration;
    }

    public void PlayMoveOutAnimation(SkeletonPlayer animation)
    {
        if (animation.Data?.FindAnimation(MOVE_OUT_ANIMATION) is not null)
            animation.Tracks.Play(0, MOVE_OUT_ANIMATION, false);
    }

    /// <summary>The number jumps, it does not count.</summary>
    private IEnumerator AnimateNumberLabel(UILabel label, int startAmount, int endAmount)
    {
        label.text = startAmount.ToString(CultureInfo.InvariantCulture);
        yield return FiberHelper.WaitForRealtime(timeToIncrementNumber);
        label.text = endAmount.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator AnimateIcon(SceneObject icon)
    {
        var start = icon.Transform.LocalScale;
        // Scales X and Y only. From a scale of 1 and a factor of 1.25 the icon grows to 1.25 in
        // the first half of the time and returns to 1 in the second.
        var end = new Vector3(start.X * iconScaleFactor, start.Y * iconScaleFactor, start.Z);
        var half = timeToIncrementNumber * 0.5f;
        yield return FiberAnimation.Animate(
            half,
            Curve.Linear(0, 0, 1, 1),
            t => icon.Transform.LocalScale = Vector3.Lerp(start, end, t)
        );
        yield return FiberAnimation.Animate(
            half,
            Curve.Linear(0, 0, 1, 1),
            t => icon.Transform.LocalScale = Vector3.Lerp(end, start, t)
        );
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        labelFiber.Terminate();
        iconFiber.Terminate();
    }
}
