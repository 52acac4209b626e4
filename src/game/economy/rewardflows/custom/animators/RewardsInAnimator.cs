/*
 * Plays the entrance of one reward item whose place in the grid is already settled. Animate notes
 * where the icon stands, moves it to the start position and runs IconIn and LabelIn side by side;
 * IconIn ends with Bounce. The icon travels while the label fades in where it is. Layout must
 * therefore be done before the call, as the icon's position at that moment becomes its
 * destination.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using Moravel.Curves;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

/// <summary>Brings a reward item into its place in the grid along a curve, fading it in, and lands it with a bounce.</summary>
[Authored]
public sealed class RewardsInAnimator : Component
{
    private float flyingInDuration = 0.45f;

    private float bounceAnimationDuration = 0.25f;

    private Vector2 bounceScaleTarget = new(1.15f, 0.85f);

    private Transform? rewardsSpawnPivot = null;

    private Transform bezierPivot = null!;

    private Curve? rewardsMovementAnimationCurve = null;

    private Curve? iconFadeInAnimationCurve = null;

    private Curve? labelFadeInAnimationCurve = null;

    private Curve? bounceAnimationCurve = null;

    /// <summary>
    /// The world origin when no spawn pivot is set. Animate does not read this; the caller passes a
    /// start position itself.
    /// </summary>
    public Vector3 StartPosition => rewardsSpawnPivot?.Position ?? Vector3.Zero;

    public IEnumerator Animate(RewardItem rewardItem, Vector3 startPosition)
    {
        var icon = rewardItem.Icon.Transform;
        var destination = icon.Position;
        // Alpha and position are set before the item is activated, else it could show for a moment
        // at full strength in its final place.
        rewardItem.Icon.Alpha = 0;
        if (rewardItem.Label is { } hidden)
            hidden.Alpha = 0;
        icon.Position = startPosition;
        rewardItem.SetActive(true);
        yield return FiberHelper.RunParallel(IconIn(rewardItem, destination), LabelIn(rewardItem));
    }

    private IEnumerator IconIn(RewardItem rewardItem, Vector3 destination)
    {
        var icon = rewardItem.Icon.Transform;
        // Already the start position, which Animate has set by now; this is why the destination
        // comes in as an argument.
        var start = icon.Position;
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(flyingInDuration, iconFadeInAnimationCurve, t => rewardItem.Icon.Alpha = t),
            FiberAnimation.Animate(
                flyingInDuration,
                rewardsMovementAnimationCurve,
                t => icon.Position = Bezier.BezierInterpolation(start, bezierPivot.Position, destination, t)
            )
        );
        // Waits for the flight, since both write the icon's position.
        yield return Bounce(rewardItem);
    }

    private IEnumerator LabelIn(RewardItem rewardItem)
    {
        // Items without a label end this part at once, and the icon's part sets the length.
        if (rewardItem.Label is not { } label)
            yield break;
        yield return FiberAnimation.Animate(flyingInDuration, labelFadeInAnimationCurve, t => label.Alpha = t);
    }

    private IEnumerator Bounce(RewardItem rewardItem)
    {
        var icon = rewardItem.Icon.Transform;
        var scale = icon.LocalScale;
        var position = icon.Position;
        var height = rewardItem.Icon.Get<UIElement>()?.Size.Y ?? 0;
        var squashed = new Vector3(scale.X * bounceScaleTarget.X, scale.Y * bounceScaleTarget.Y, 0);
        // With scale 1, height 100 and a target of 0.85 the icon heads for a point 85 lower, while
        // it is squashed to 1.15 by 0.85. An icon without an element has height 0 and is not
        // lowered.
        var lowered = position - new Vector3(0, scale.Y * bounceScaleTarget.Y * height, 0);
        yield return FiberHelper.RunParallel(
            FiberAnimation.ScaleTransform(icon, scale, squashed, bounceAnimationCurve, bounceAnimationDuration),
            FiberAnimation.MoveTransform(icon, position, lowered, bounceAnimationCurve, bounceAnimationDuration)
        );
    }
}
