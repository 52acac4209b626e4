/*
 * Runs a ray in three stages: a wait, a flight along a RayPath, and a spell of firing at the
 * target. AnimationLogic drives them from one Parameters object and calls WhileTimerLargerThanZero
 * each frame of the firing, which is where a subclass adds its own effect on the target. Colour is
 * looked up in colorTrails just before the flight.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>A coloured trail that flies along a curve and then fires at its target for a while.</summary>
[Authored]
public abstract class RayEffect : SpawnedEffect
{
    /// <summary>
    /// Step along the curve parameter, not a distance, used to find which way the trail is heading.
    /// </summary>
    private const float LookAhead = 0.01f;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private Vector2 startTangent = Vector2.Zero;

    private Vector2 endTangent = Vector2.Zero;

    private ParticleEmitter rayHitEffect = null!;

    private ColorTrail[] colorTrails = [];

    private Curve alphaCurve = Curve.Linear(0, 0, 1, 1);

    private Transform trailPivot = null!;

    private ParticleEmitter trail = null!;

    private UITextureQuad tip = null!;

    public ColorTrail? FindColorTrail(ColorType color) => colorTrails.For(color);

    protected abstract void WhileTimerLargerThanZero(Parameters ray, float timer);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters is not [Parameters ray, ..])
            yield break;
        rayHitEffect.Stop();
        // The hit effect and the trail are hidden before the delay, so nothing left from an
        // earlier run shows while the ray waits.
        rayHitEffect.SceneObject.SetActive(false);
        trailPivot.SceneObject.SetActive(false);
        yield return FiberHelper.Wait(ray.delay);

        // A colour with no entry leaves the trail and tip with the look they already have.
        if (FindColorTrail(ray.color) is { } look)
        {
            trail.Material = look.Trail;
            if (tip.MainTexture != look.Tip)
                tip.SetTexture(look.Tip);
        }
        // The start is read after the delay, so a start transform that moved meanwhile is followed
        // up to here; from now on the path is fixed.
        var path = new RayPath(ray.StartWorldPosition.XY(), ray.targetWorldPosition.XY(), startTangent, endTangent);
        // The path is flat, so the pivot's own depth is kept and put back at each step.
        var depth = trailPivot.Position.Z;
        trailPivot.Position = path.Start.WithZ(depth);
        trailPivot.SceneObject.SetActive(true);
        trail.Play();
        yield return FiberAnimation.Animate(
            ray.rayAppearDuration,
            t =>
            {
                var s = movementCurve.Evaluate(t);
                trailPivot.Position = path.At(s).WithZ(depth);
                trailPivot.Rotation = Rotations.AroundZ((path.At(s + LookAhead) - path.At(s)).Heading());
                tip.Alpha = alphaCurve.Evaluate(t);
            }
        );

        rayHitEffect.Transform.Position = path.End.WithZ(Transform.Position.Z);
        rayHitEffect.SceneObject.SetActive(true);
        rayHitEffect.Play();
        // The timer drops before the call, so the last call gets zero or less: 0.05 seconds at
        // 0.02 a frame passes 0.03, 0.01 and -0.01. A duration of zero makes no call.
        for (var timer = ray.rayFireDuration; timer > 0; )
        {
            timer -= Time.Delta;
            WhileTimerLargerThanZero(ray, timer);
            yield return null;
        }
        rayHitEffect.Stop();
    }

    /// <summary>The head and the trail of a ray of one colour.</summary>
    [Authored]
    public sealed class ColorTrail : ColorEntry
    {
        public Texture? Tip;

        public Material? Trail;
    }

    /// <summary>Where and when one ray flies.</summary>
    public sealed class Parameters
    {
        public Transform? startTransform;
        public Vector3 startWorldPosition;
        public Vector3 targetWorldPosition;
        public float delay;
        public float rayAppearDuration;
        public float rayFireDuration;
        public ColorType color;
        public Transform? PieceTransform;

        /// <summary>
        /// The transform wins when there is one; the fixed point is only the fallback.
        /// </summary>
        public Vector3 StartWorldPosition => startTransform?.Position ?? startWorldPosition;
    }
}
