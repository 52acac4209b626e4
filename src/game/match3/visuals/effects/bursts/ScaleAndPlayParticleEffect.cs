using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Swells something up, then bursts it.</summary>
public sealed class ScaleAndPlayParticleEffect : ParticleEffect
{
    [Authored, Required]
    private Transform scalePivot = null!;

    [Authored]
    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        scalePivot.SceneObject.SetActive(true);
        yield return scalePivot.ScaleIn(scaleCurve);
        scalePivot.SceneObject.SetActive(false);
        yield return Particles.PlayOut();
    }
}
