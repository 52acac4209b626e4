/*
 * Unlike a pooled effect, this only hands out the scaling routine; whoever calls Animate has to
 * run it.
 */
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Scales its own object in.</summary>
[Authored]
public sealed class SplashEffect : AnimatingEffect
{
    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    public override IEnumerator Animate() => Transform.ScaleIn(scaleCurve);
}
