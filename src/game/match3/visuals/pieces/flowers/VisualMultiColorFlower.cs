/*
 * Drives a flower's petal animations from the events of its MultiColorable. Setting the colours
 * lays out the petals, each colour removed plays one petal's removal, and the start of the collect
 * flight plays the opening. OnCreated subscribes to the component and, if the object has one, to
 * the collect animator; OnDestroyed undoes the same subscriptions and stops the animations.
 */
using Match3.Logic;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>Shows the multi-colour flower losing a petal for each colour taken from it, and opening as it is collected.</summary>
public sealed class VisualMultiColorFlower : VisualComponent<MultiColorable>
{
    [Authored]
    private Vector2 endCollectPosOffset = Vector2.Zero;

    [Authored]
    private SceneObject? goalImage = null;

    [Authored]
    private MultiColorFlowerAnimationController flowerAnimation = null!;

    private MultiColorable component = null!;
    private CollectGoalBezierAnimator? collectAnimator;

    protected override void OnCreated(MultiColorable component)
    {
        collectAnimator = SceneObject.Get<CollectGoalBezierAnimator>();
        collectAnimator?.AnimationStarted += HandleCollectAnimationStarted;
        this.component = component;
        component.ColorsSet += InitializeColors;
        component.ColorRemoved += ColorRemoved;
        goalImage?.SetActive(false);
        flowerAnimation.PlayIdle();
    }

    protected override void OnDestroyed()
    {
        collectAnimator?.AnimationStarted -= HandleCollectAnimationStarted;
        component.ColorsSet -= InitializeColors;
        component.ColorRemoved -= ColorRemoved;
        flowerAnimation.StopAnimations();
    }

    private void InitializeColors(MultiColorable flower) => flowerAnimation.InitializePetals(flower.GetColors());

    /// <summary>
    /// The count is read when the lambda runs, so lastPetal is true if the flower has no colours
    /// left at that moment.
    /// </summary>
    private void ColorRemoved(MultiColorable flower, ColorType color) =>
        Run(() => flowerAnimation.PlayRemovalOfPetal(color, lastPetal: flower.GetColors().Count == 0));

    private void HandleCollectAnimationStarted(AnimationData data)
    {
        data.endPosition += endCollectPosOffset;
        flowerAnimation.PlayCollect();
    }
}
