/*
 * Runs the end of a reward's flight, from where the item stands to a counter on screen.
 * AnimateRewardsToReceiver starts Move, Scale, Turn and Fade side by side over the same duration,
 * then hands over to Land for the sparkle and the squash. The values of a flight live in the
 * locals of its own fibers, while the pivot, curves and counter are shared between flights.
 * RewardSpriteAnimator calls it once per sprite, with staggered starts.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using Moravel.Curves;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

/// <summary>
/// Sits at a counter and catches the reward sprites flown to it: each one curves in, shrinks to the counter's size
/// and fades, and its arrival sparkles and squashes the counter.
/// </summary>
[Authored]
public sealed class RewardReceiverAnimator : Component
{
    // Flights pass in front of every view they cross.
    private const float FlightDepth = 20;

    /// <summary>
    /// Shared by the four parallel parts, so that position, size, rotation and alpha reach their
    /// ends together, just before Land.
    /// </summary>
    private float duration = 0.55f;

    /// <summary>
    /// Not enforced here: RewardSpriteAnimator reads it through the property as the upper bound on
    /// sprites per reward, and lifts a value below 1 to 1.
    /// </summary>
    private int maxVisualAnimatedItems = 5;

    private UIElement receiverElement = null!;

    private Transform bezierPivot = null!;

    private Curve? rewardMovementAnimationCurve = null;

    private Curve? rewardSpriteFadeAnimationCurve = null;

    private Curve? rewardLabelFadeAnimationCurve = null;

    private SceneObject? rewardEndEffect = null;

    private Transform? receiverVisuals = null;

    private Curve? receivedVisualHitWobbleCurve = null;

    public int MaxVisualAnimatedItems => maxVisualAnimatedItems;

    /// <summary>
    /// Moves, scales and fades the item itself, not a copy, and leaves it faded at the counter;
    /// neither destroying nor resetting it happens here.
    /// </summary>
    public IEnumerator AnimateRewardsToReceiver(RewardItem rewardItem)
    {
        var target = receiverElement.Transform;
        var targetSize = receiverElement.Size;
        var sprite = rewardItem.Transform;
        // Zero stands for "no size known", which Scale takes as the sign to aim for the item's own
        // scale.
        var spriteSize = rewardItem.Get<UIElement>()?.Size ?? Vector2.Zero;
        yield return FiberHelper.RunParallel(
            Move(sprite, target),
            Scale(sprite, targetSize, spriteSize),
            Turn(sprite, target),
            Fade(rewardItem)
        );
        yield return Land(rewardItem.SceneObject.Layer);
    }

    private IEnumerator Move(Transform sprite, Transform target)
    {
        var start = sprite.Position;
        var end = target.Position;
        // The nearer of the two ends, brought forward once more, holds for the whole flight: with
        // Z at 5 and -3 the sprite travels at -23. Smaller Z is nearer to the viewer.
        var depth = MathF.Min(start.Z, end.Z) - FlightDepth;
        // Start and end are fixed at take-off, but the pivot's position is read again at each
        // step, so moving it bends a flight under way.
        yield return FiberAnimation.Animate(
            duration,
            t => sprite.Position = Bezier.BezierInterpolation(start, bezierPivot.Position, end, t).WithZ(depth)
        );
    }

    /// <summary>
    /// The end scale is the ratio of the two sizes: an 80 by 80 sprite bound for a 40 by 20 counter
    /// ends at 0.5 by 0.25.
    /// </summary>
    private IEnumerator Scale(Transform sprite, Vector2 targetSize, Vector2 spriteSize)
    {
        // An item without a size of its own keeps its scale rather than blowing up to infinity.
        var end =
            spriteSize.X > 0 && spriteSize.Y > 0
                ? new Vector3(targetSize.X / spriteSize.X, targetSize.Y / spriteSize.Y, 0)
                : sprite.LocalScale;
        // Begins at a scale of one, whatever scale the sprite had before.
        yield return FiberAnimation.ScaleTransform(sprite, Vector3.One, end, rewardMovementAnimationCurve, duration);
    }

    private IEnumerator Turn(Transform sprite, Transform target)
    {
        var from = sprite.LocalRotation;
        var to = target.LocalRotation;
        yield return FiberAnimation.Animate(
            duration,
            rewardMovementAnimationCurve,
            t => sprite.LocalRotation = Quaternion.Slerp(from, to, t)
        );
    }

    /// <summary>
    /// Alphas are set from the curve's value and not from what they were: 0.25 on the curve gives
    /// 0.75. The clamp holds them within 0 and 1 if a curve overshoots.
    /// </summary>
    private IEnumerator Fade(RewardItem rewardItem) =>
        FiberHelper.RunParallel(
            FiberAnimation.Animate(
                duration,
                rewardSpriteFadeAnimationCurve,
                v => rewardItem.Icon.Alpha = Maths.Clamp01(1 - v)
            ),
            FadeBackdrops(rewardItem),
            FiberAnimation.Animate(
                duration,
                rewardLabelFadeAnimationCurve,
                v => rewardItem.Label?.Alpha = Maths.Clamp01(1 - v)
            )
        );

    // The item's other pictures (the halo behind its icon) go with the icon; else they stay lit over the counter for
    // as long as the view that granted them is open.
    private IEnumerator FadeBackdrops(RewardItem rewardItem)
    {
        // Starting alphas are read once, before the fade changes them, so each picture fades in
        // proportion: a halo at 0.6 stands at 0.3 when the curve gives 0.5. Reading them anew at
        // each step would compound the fade.
        var backdrops = rewardItem
            .SceneObject.GetAllInChildren<UIWidget>()
            .Where(w => w != rewardItem.Icon && w != rewardItem.Label)
            .Select(w => (Widget: w, Alpha: w.Alpha))
            .ToList();
        return FiberAnimation.Animate(
            duration,
            rewardSpriteFadeAnimationCurve,
            v =>
            {
                foreach (var (widget, alpha) in backdrops)
                    widget.Alpha = alpha * Maths.Clamp01(1 - v);
            }
        );
    }

    private IEnumerator Land(int layer)
    {
        if (rewardEndEffect is { } effectTemplate)
        {
            var effect = Template.Copy(effectTemplate);
            effect.Transform.Position = Transform.Position - new Vector3(0, 0, FlightDepth);
            effect.Transform.Rotation = Quaternion.Identity;
            // World position and rotation are set first and kept through the parenting, so the
            // counter's own rotation does not tilt the effect, which still follows the counter
            // afterwards.
            effect.Transform.SetParent(Transform, keepWorld: true);
            // The effect takes the layer of the item that landed, which may differ from the
            // counter's.
            effect.SetLayerRecursively(layer);
            if (effect.Get<ParticleEmitter>() is { } particles)
            {
                particles.Clear();
                particles.Play();
            }
        }
        if (receiverVisuals is not { } visuals)
            yield break;
        // The squash is relative to the present scale: a counter at 1 heads for 0.8, within a
        // tenth of a second.
        var scale = visuals.LocalScale;
        yield return FiberAnimation.ScaleTransform(visuals, scale, scale * 0.8f, receivedVisualHitWobbleCurve, 0.1f);
    }
}
