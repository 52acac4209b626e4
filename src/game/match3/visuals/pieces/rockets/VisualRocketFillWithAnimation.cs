/*
 * Raises a fill sprite and its surface marker to the share of the goal gathered so far. Each hit
 * starts a short animation from the level on display to the new one; its steps go through Show,
 * which also records the level for the next hit to start from.
 */
using CorvaneModules.BriskUi;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The level in a gatherer's rocket, which rises with what it has gathered.</summary>
public sealed class VisualRocketFillWithAnimation : VisualComponent<Gatherer>
{
    private const float StepSeconds = 0.2f;

    private readonly Fiber animationFiber = new();

    [Authored]
    private UISprite fill = null!;

    /// <summary>A marker that rides on the surface.</summary>
    [Authored]
    private Transform animationObject = null!;

    [Authored]
    private float minLocalY = 0;

    [Authored]
    private float maxLocalY = 0;

    [Authored]
    private Curve fillCurve = Curve.Linear(0, 0, 1, 1);

    private Gatherer component = null!;
    private float currentProgress;

    protected override void OnCreated(Gatherer gatherer)
    {
        component = gatherer;
        gatherer.OnHitted += OnAmountChanged;
        Show(0);
    }

    protected override void OnDestroyed()
    {
        component.OnHitted -= OnAmountChanged;
        animationFiber.Terminate();
    }

    private void OnAmountChanged() =>
        Run(() =>
        {
            // A goal of zero or less has no share to show and would spoil the division below.
            if (component.Goal <= 0)
                return;
            // 3 gathered of 12 gives 0.25, and a surplus stays at 1.
            var (from, to) = (currentProgress, Maths.Clamp01((float)component.Amount / component.Goal));
            animationFiber.Start(FiberAnimation.Animate(StepSeconds, fillCurve, t => Show(Maths.Lerp(from, to, t))));
        });

    /// <summary>
    /// Grows the sprite from minLocalY: with limits of -40 and 40, a progress of 0.5 gives a height
    /// of 40, the sprite's position at -20 and the marker at 0.
    /// </summary>
    private void Show(float progress)
    {
        currentProgress = progress;
        var height = progress * (maxLocalY - minLocalY);
        fill.Size = fill.Size.WithY(height);
        fill.Transform.LocalPosition = fill.Transform.LocalPosition.WithY(minLocalY + height / 2);
        animationObject.LocalPosition = animationObject.LocalPosition.WithY(minLocalY + height);
    }
}
