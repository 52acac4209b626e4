/*
 * Runs in two steps: the pivot is shown and scaled along the curve, and only when that ends is it
 * hidden and the particles played out.
 */
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Swells something up, then bursts it.</summary>
[Authored]
public sealed class ScaleAndPlayParticleEffect : ParticleEffect
{
    private Transform scalePivot = null!;

    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        scalePivot.SceneObject.SetActive(true);
        yield return scalePivot.ScaleIn(scaleCurve);
        scalePivot.SceneObject.SetActive(false);
        yield return Particles.PlayOut();
    }
}
