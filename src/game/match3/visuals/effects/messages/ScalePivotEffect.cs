/*
 * The whole effect is one scale-in of the authored pivot, so the copy goes back to its pool when
 * that ends.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Scales a pivot along a curve.</summary>
[Authored]
public sealed class ScalePivotEffect : SpawnedEffect
{
    private Transform scaleTransform = null!;

    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters) => scaleTransform.ScaleIn(scaleCurve);
}
