/*
 * Flies the whole effect along a three-node spline to a target, then spawns an impact and lets its
 * fuse particles die out. AnimationLogic lays the course after the delay, and Fly places and turns
 * the effect on it at each step. The delay also sets the side to which the course swings, which is
 * what separates missiles sent together.
 */
using CorvaneModules.EffectPoolModule;
using Moravel.Splines;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A bee that swings out on a curve to its target; several sent together fan out.</summary>
[Authored]
public sealed class HelperMissileEffect : SpawnedEffect
{
    [NotAuthored]
    private readonly Spline2 course = new();

    private bool delayInDuration = false;

    private float duration = 0;

    /// <summary>Degrees by which the course turns for each second of delay.</summary>
    private float spread = 60;

    private float courseOffset = 150;

    [EffectPoolProperty]
    private string impactEffectName = "";

    private SceneObject missile = null!;

    private ParticleEmitter fuseParticleEffect = null!;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // Arguments are found by type, so their order does not matter; with several of a type the
        // last counts, and a missing one becomes zero.
        var target = parameters.OfType<Vector3>().LastOrDefault();
        var delay = parameters.OfType<float>().LastOrDefault();
        missile.SetActive(true);
        yield return FiberHelper.Wait(delay);

        var start = Transform.LocalPosition.XY();
        // A delay of 0.5 at a spread of 60 turns the upward offset by 30 degrees; no delay swings
        // straight up.
        var swing = Rotations.AroundZ(delay * spread).Rotate(Vector3.UnitY).XY() * courseOffset;
        course.Nodes = [start, start + swing, target.XY()];
        course.MakeDirty();
        course.CalculateSpline();
        fuseParticleEffect.Play();
        // Taking the delay off the flight lets missiles with different delays land at the same
        // moment.
        yield return FiberAnimation.Animate(delayInDuration ? duration - delay : duration, movementCurve, Fly);

        SpawnAlike(impactEffectName, Transform.Position);
        missile.SetActive(false);
        fuseParticleEffect.Stop();
        yield return FiberHelper.Wait(fuseParticleEffect.Lifetime.Max);
    }

    private void Fly(float share)
    {
        course.EvaluateTwoPositions(share * course.FullLength, out var here, out var ahead);
        // The missile points up when unturned, so a heading of 90 degrees needs no rotation.
        Transform.Rotation = Rotations.AroundZ((ahead - here).Heading() - 90);
        Transform.Position = here.WithZ(Transform.Position.Z);
    }
}
