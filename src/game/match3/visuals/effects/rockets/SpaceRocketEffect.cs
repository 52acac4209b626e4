/*
 * Takes a rocket through idling, filling, firing and flying, then hides it. AnimationLogic first
 * restores the pose that OnCreate stored in rest, since the flight moves the rocket and Aim may
 * mirror its picture. Paint and Aim apply the optional colour and direction before the start
 * delay. The skeleton's animations share track 0, so each stage replaces the one before.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;
using ColorType = Match3.Logic.Colorable.ColorType;

namespace Match3.Visuals;

/// <summary>A gatherer's rocket in its colour: it fills up, fires and flies off the board.</summary>
[Authored]
public sealed class SpaceRocketEffect : SpawnedEffect
{
    private const string IdleAnimation = "Wave_Cycle";
    private const string FillAnimation = "Fill";
    private const string RocketBone = "Rocket";
    private const float Linger = 0.1f;

    /// <summary>
    /// Added to the bone's position so that the fill keeps a depth of its own.
    /// </summary>
    private static readonly Vector3 BehindTheHull = new(0, 0, 0.1f);

    private SkeletonPlayer rocketSpine = null!;

    private float startDelay = 0;

    private float fireDelay = 0;

    [Required, SkeletonAnimationName]
    private string fireAnimaton = "";

    [Required, SkeletonAnimationName]
    private string flyAnimaton = "";

    private Transform rocket = null!;

    private SceneObject[] pivotsToHideWhenComplete = [];

    private float distance = 0;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private float flyDuration = 0;

    private float waitTimeBeforeTermination = 0;

    private Transform? rotationPivot = null;

    private ColorSpineSkin[] colorSpineSkins = [];

    private ColorSpriteName[] colorSpriteNames = [];

    private ColorParticleColor[] colorParticlesColors = [];

    private UISprite fillSprite = null!;

    private Transform rocketTransform = null!;

    private ParticleEmitter fireParticles = null!;

    private ParticleEmitter coloredParticles = null!;

    /// <summary>
    /// The untouched local positions and scale, taken once at creation; both the reset and the
    /// mirroring in Aim start from them, so changes do not build up from run to run.
    /// </summary>
    [NotAuthored]
    private (Vector3 Rocket, Vector3 Picture, Vector3 Scale) rest;

    protected override void OnCreate() =>
        rest = (rocket.LocalPosition, rocketTransform.LocalPosition, rocketTransform.LocalScale);

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        (rocket.LocalPosition, rocketTransform.LocalPosition, rocketTransform.LocalScale) = rest;
        rocketSpine.PlayAnimation(0, IdleAnimation, loop: true, forceUpdate: true);
        pivotsToHideWhenComplete.SetActive(false);
        yield return null;

        pivotsToHideWhenComplete.SetActive(true);
        if (parameters is [ColorType color, ..])
            Paint(color);
        // The direction is read only from the second place, whatever the first one holds, and is
        // ignored without a pivot to turn.
        if (parameters is [_, Point direction, ..] && rotationPivot is not null)
            Aim(rotationPivot, direction);
        yield return FiberHelper.Wait(startDelay);

        // Filling loops for as long as fireDelay lasts, so the delay, not the animation, sets its
        // length.
        rocketSpine.PlayAnimation(0, FillAnimation, loop: true, forceUpdate: true);
        yield return FiberHelper.Wait(fireDelay);

        var firing = rocketSpine.PlayAnimation(0, fireAnimaton, loop: false);
        // The fill is not part of the skeleton, so it is moved to the bone at each step until the
        // firing animation's end time. Without that bone there is no such wait, and the flight
        // begins at once.
        if (rocketSpine.Skeleton.FindBone(RocketBone) is { } bone)
            yield return FiberAnimation.Animate(
                firing.EndTime,
                _ => fillSprite.Transform.Position = rocketSpine.WorldPositionOf(bone) + BehindTheHull
            );

        fireParticles.Clear();
        fireParticles.Play();
        rocketSpine.PlayAnimation(0, flyAnimaton, loop: false);
        // The offset is added to this fixed start, not to the last position, so the curve alone
        // decides how far along the rocket is. It moves along its own y axis.
        var start = rocket.LocalPosition;
        yield return FiberAnimation.Animate(
            flyDuration,
            movementCurve,
            c => rocket.LocalPosition = start + rocket.LocalRotation.Rotate(new Vector3(0, distance * c, 0))
        );

        fireParticles.Stop();
        // Back to the first frame of the idle loop while the rocket is still active; looping is
        // set on the returned entry.
        rocketSpine.SetToAnimationTimeInstantly(0, IdleAnimation, 0).Loop = true;
        yield return FiberHelper.Wait(waitTimeBeforeTermination);
        pivotsToHideWhenComplete.SetActive(false);
        yield return FiberHelper.Wait(Linger);
    }

    /// <summary>
    /// Three separate lookups: a colour missing from one list leaves that part as it was and does
    /// not affect the others.
    /// </summary>
    private void Paint(ColorType color)
    {
        rocketSpine.Wear(colorSpineSkins, color);
        if (colorSpriteNames.For(color) is { } fill)
            fillSprite.SpriteName = fill.spriteName;
        if (colorParticlesColors.For(color) is { } tint)
            coloredParticles.Color = fireParticles.Color = tint.color;
    }

    // Unturned, the rocket flies to the left. It is drawn about its centre, so it needs no shift for any direction.
    private void Aim(Transform pivot, Point direction)
    {
        // Only single steps along an axis match: (0, -1) gives 90, while (0, 0), (1, 1) or (2, 0)
        // give null and leave both pivot and scale alone.
        float? angle = (direction.X, direction.Y) switch
        {
            (-1, 0) => 0,
            (0, -1) => 90,
            (1, 0) => 180,
            (0, 1) => 270,
            _ => null,
        };
        if (angle is not { } degrees)
            return;
        pivot.LocalRotation = Rotations.AroundZ(degrees);
        // Taking the absolute width first makes the result independent of the sign in rest: for 2
        // or -2, flying left gives -2 and the other directions give 2.
        var width = MathF.Abs(rest.Scale.X);
        rocketTransform.LocalScale = rest.Scale.WithX(direction.X < 0 ? -width : width);
    }

    /// <summary>The tint of the exhaust in one colour.</summary>
    [Authored]
    public sealed class ColorParticleColor : ColorEntry
    {
        public Color color = Color.White;
    }
}
