/*
 * Plays the orb's wind-up, launches one ray per target and ends with an explosion at its own
 * place. AnimationLogic dresses and scales in the skeleton, then SpawnRay hands each ray its own
 * delay and firing time. The rays run by themselves from then on, and the orb does not wait for
 * them. Without Parameters as the first argument nothing is played.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>The magic orb at work: it spins up, sends a ray to each target in turn, and bursts.</summary>
[Authored]
public sealed class MagicEffect : SpawnedEffect
{
    private Transform scaleTransform = null!;

    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    private Transform rayStartLocation = null!;

    private SkeletonPlayer spine = null!;

    private ColorSpineSkin[] colorSkinNames = [];

    [Required, SkeletonAnimationName]
    private string activateAnimation = "";

    [Required, SkeletonAnimationName]
    private string spinAnimation = "";

    private float spawnDuration = 0;

    private float trailMoveDuration = 0;

    private float hitDuration = 0;

    private float delayAfterRays = 0;

    public void SetSkinColor(ColorType color) => spine.Wear(colorSkinNames, color);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        if (parameters is not [Parameters magic, ..])
            yield break;
        SetSkinColor(magic.Color);
        spine.Tracks.ClearAll();
        spine.PlayAnimation(0, activateAnimation, loop: false, forceUpdate: true);
        // Queued on the same track, so the looping spin takes over once the activation has played
        // through.
        spine.AddAnimationInQueue(0, spinAnimation, loop: true);
        yield return scaleTransform.ScaleIn(scaleCurve);

        for (var i = 0; i < magic.Targets.Count; i++)
            SpawnRay(magic, i);
        // Counted from the launch of the rays, not from their end, so it has to cover their
        // delays, flight and firing if the burst is to come last.
        yield return FiberHelper.Wait(delayAfterRays);
        SpawnAlike(EffectPool.MagicExplodeEffect, Transform.Position);
    }

    private void SpawnRay(Parameters magic, int index)
    {
        // A later ray fires for less long, so that all of them stop together.
        var step = spawnDuration / magic.Targets.Count;
        // With spawnDuration 1, hitDuration 0.5 and four targets, step is 0.25: the first ray
        // waits 0.25 and fires 1.5, the last waits 1 and fires 0.75, and both add up to 1.75.
        var flight = new RayEffect.Parameters
        {
            startTransform = rayStartLocation,
            targetWorldPosition = magic.Targets[index],
            rayAppearDuration = trailMoveDuration,
            rayFireDuration = hitDuration + spawnDuration - step * index,
            delay = step * (index + 1),
            color = magic.Color,
            PieceTransform = magic.PieceTransforms[index],
        };
        var ray = SpawnAlike(EffectPool.MagicRayEffect, rayStartLocation.Position, flight);
        ray?.Transform.Position = rayStartLocation.Position;
    }

    /// <summary>The colour to clear, and the place and the piece of each target.</summary>
    public sealed class Parameters
    {
        public ColorType Color;

        public List<Vector3> Targets { get; } = [];

        /// <summary>
        /// Read by the same index as Targets, so it needs an entry for each target, in the same
        /// order.
        /// </summary>
        public List<Transform> PieceTransforms { get; } = [];
    }
}
