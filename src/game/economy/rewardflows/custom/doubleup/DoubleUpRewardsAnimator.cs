/*
 * Animates one offer item in two stages, each lasting the movement duration. First the icon fades
 * in at the source's position, rises and stretches; then it curves into its slot while its size
 * changes to the slot's, and bounces. Animate records the slot's place and size before displacing
 * the icon, so the grid must be laid out beforehand. Waits inside parallel fibers, rather than a
 * sequence, keep the stages in step, so changing one duration shifts several starts.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using Moravel.Curves;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

/// <summary>Flies a copy of each granted item out of the gift's grid, with a squash and a bounce, into its slot in the offer.</summary>
[Authored]
public sealed class DoubleUpRewardsAnimator : Component
{
    /// <summary>
    /// Counts twice, for the rise and for the flight. With 0.5 here and a bounce of 0.2, an item
    /// takes about 1.2 seconds in all.
    /// </summary>
    private float movementDuration = 0.5f;

    private Curve? rewardsMovementCurve = null;

    /// <summary>
    /// How far the icon drifts from its source during the first stage, before it heads for the
    /// slot.
    /// </summary>
    private Vector2 appearingOffsetBeforeGoingIntoOffer = new(0, 60);

    private Curve? iconFadeInCurve = null;

    private Curve? labelFadeInCurve = null;

    private Curve? reverseBounceEffectCurve = null;

    private float bounceScaleFactor = 0.12f;

    private float bounceDuration = 0.2f;

    private Curve? bounceCurve = null;

    private Transform bezierPivot = null!;

    // The offer's grid and the point its items head for; the flight finds both through each item, so neither is read.
    private CorvaneModules.GameCore.Rewards.RewardGrid? rewardGrid = null;

    private Transform? offerDestinationPivot = null;

    public CorvaneModules.GameCore.Rewards.RewardGrid? RewardGrid => rewardGrid;
    public Transform? OfferDestinationPivot => offerDestinationPivot;

    /// <summary>
    /// The offer view delays its texts by this much, so they begin to appear as the icons leave for
    /// their slots.
    /// </summary>
    public float MovementDuration => movementDuration;

    /// <summary>
    /// Despite its name, startScale is used as a size: the view passes the width and height of the
    /// source item's element.
    /// </summary>
    public IEnumerator Animate(RewardItem item, Vector3 startPosition, Vector2 startScale)
    {
        var icon = item.Icon;
        // Read before the icon is moved and resized below; afterwards the slot's place and size
        // could no longer be found from it.
        var place = icon.Transform.LocalPosition;
        var element = icon.Get<UIElement>();
        var size = element?.Size ?? Vector2.Zero;
        icon.Alpha = 0;
        item.Label?.Alpha = 0;
        icon.Transform.Position = startPosition + new Vector3(0, 0, 1);
        element?.SetNewSize(startScale, markForLayout: false);
        item.SetActive(true);
        yield return FiberHelper.RunParallel(AnimateLabel(item), AnimateIcon(icon, place, size));
    }

    private IEnumerator AnimateLabel(RewardItem item)
    {
        // The label fades during the first stage, so it is already in the slot when the icon
        // arrives.
        if (item.Label is not { } label)
            yield break;
        yield return FiberAnimation.Animate(movementDuration, labelFadeInCurve, t => label.Alpha = t);
    }

    private IEnumerator AnimateIcon(UISprite icon, Vector3 place, Vector2 size) =>
        FiberHelper.RunParallel(
            FiberAnimation.Animate(movementDuration, iconFadeInCurve, t => icon.Alpha = t),
            AnimateIconToDestination(icon, place, size)
        );

    private IEnumerator AnimateIconToDestination(UISprite icon, Vector3 place, Vector2 size)
    {
        var transform = icon.Transform;
        // Taken once and given to both bounces, so the second starts from the resting scale and
        // not from what the first left.
        var scale = transform.LocalScale;
        // The icon already has its start size here, so both bounces reckon with that height.
        var height = icon.Get<UIElement>()?.Size.Y ?? 0;
        // Centres the first bounce on the moment of departure: 0.5 - 0.2 / 2 = 0.4, so it runs
        // from 0.4 to 0.6 while the flight starts at 0.5. The Max keeps the delay from going
        // negative when the bounce is more than twice as long as the movement.
        var firstBounceDelay = Math.Max(0, movementDuration - bounceDuration / 2);
        yield return FiberHelper.RunParallel(
            AnimateDuplicateIconRewards(transform),
            AnimateSquashAppearEffect(transform, scale, firstBounceDelay),
            AnimateBounce(transform, scale, height, firstBounceDelay),
            AnimateIconToOfferWithDelay(icon, place, size)
        );
        // Starts once the parallel parts are done, that is, with the icon in its slot, and so
        // needs no delay.
        yield return AnimateBounce(transform, scale, height, 0);
    }

    private IEnumerator AnimateDuplicateIconRewards(Transform transform)
    {
        var from = transform.Position;
        var offset = new Vector3(appearingOffsetBeforeGoingIntoOffer.X, appearingOffsetBeforeGoingIntoOffer.Y, 0);
        yield return FiberAnimation.MoveTransform(
            transform,
            from,
            from + offset,
            rewardsMovementCurve,
            movementDuration
        );
    }

    /// <summary>
    /// Narrows and stretches the icon, the reverse of the bounce: from scale 1 it heads for 0.88 by
    /// 1.12. Its duration is the first bounce's delay, so it ends as that bounce begins.
    /// </summary>
    private IEnumerator AnimateSquashAppearEffect(Transform transform, Vector3 scale, float duration)
    {
        var squashed = new Vector3(
            scale.X * scale.X * (1 - bounceScaleFactor),
            scale.Y * scale.Y * (1 + bounceScaleFactor),
            0
        );
        yield return FiberAnimation.ScaleTransform(transform, scale, squashed, reverseBounceEffectCurve, duration);
    }

    private IEnumerator AnimateIconToOfferWithDelay(UISprite icon, Vector3 place, Vector2 size)
    {
        yield return FiberHelper.Wait(movementDuration);
        var transform = icon.Transform;
        // Read after the wait, so the flight leaves from where the rise has brought the icon.
        var start = transform.LocalPosition;
        var element = icon.Get<UIElement>();
        var startSize = element?.Size ?? size;
        var control = bezierPivot.Position;
        yield return FiberAnimation.Animate(
            movementDuration,
            rewardsMovementCurve,
            t =>
            {
                transform.LocalPosition = Bezier.BezierInterpolation(start, control, place, t);
                // Size follows the same eased value as position: from 50 to 100, it is 75 at t =
                // 0.5. The element is resized without a layout mark at each step.
                element?.SetNewSize(startSize + (size - startSize) * t, markForLayout: false);
            }
        );
    }

    private IEnumerator AnimateBounce(Transform transform, Vector3 scale, float height, float delay)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);
        var target = new Vector3(
            scale.X * scale.X * (1 + bounceScaleFactor),
            scale.Y * scale.Y * (1 - bounceScaleFactor),
            0
        );
        // Read after the delay, for the icon has moved in the meantime; a position taken earlier
        // would pull it back.
        var from = transform.Position;
        // At scale 1 and height 100 the icon dips by 0.88 * 100 * 0.12 = 10.56, in time with the
        // squash. Height 0 leaves just the squash.
        var to = from - new Vector3(0, target.Y * height * bounceScaleFactor, 0);
        yield return FiberHelper.RunParallel(
            FiberAnimation.ScaleTransform(transform, scale, target, bounceCurve, bounceDuration),
            FiberAnimation.MoveTransform(transform, from, to, bounceCurve, bounceDuration)
        );
    }
}
