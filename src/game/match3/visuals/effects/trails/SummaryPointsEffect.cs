/*
 * Shows a number and a caption, then scales and lifts the number while both follow the same fade.
 * The three animations run in parallel, and the effect goes on until the longest is done.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A number that pops up over a caption, drifts and fades.</summary>
[Authored]
public sealed class SummaryPointsEffect : SpawnedEffect
{
    private Curve scale = Curve.Linear(0, 0, 1, 1);

    private Curve drift = Curve.Linear(0, 0, 1, 1);

    private Curve fade = Curve.Linear(0, 0, 1, 1);

    private UILabel label = null!;

    private UILabel text = null!;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        label.text = $"{parameters.ElementAtOrDefault(0)}";
        // The caption is the third argument; the second is skipped, and a missing one gives blank
        // text instead of an error.
        text.text = $"{parameters.ElementAtOrDefault(2)}";
        yield return FiberHelper.RunParallel(
            label.Transform.ScaleIn(scale),
            FiberAnimation.MoveLocalTransform(label.Transform, Vector3.Zero, Vector3.UnitY, drift, 0),
            FiberAnimation.Animate(0, fade, alpha => label.Alpha = text.Alpha = alpha)
        );
        yield return null;
    }
}
