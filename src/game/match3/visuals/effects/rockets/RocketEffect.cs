/*
 * Fires a set of rockets outwards while an optional launcher is squashed beside them.
 * AnimationLogic puts the rockets back at the centre, turns the pivot to the given direction, and
 * then runs Move and Squash in parallel, so the longer of the two decides when the rockets are
 * hidden. A last wait keeps the effect going after that.
 */
using CorvaneModules.EffectPoolModule;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Rockets that shoot apart from the centre, each along its own x axis.</summary>
[Authored]
public sealed class RocketEffect : SpawnedEffect
{
    private Transform[] rockets = [];

    private SceneObject[] pivotsToHideWhenComplete = [];

    private Transform? squashTransform = null;

    private SceneObject[] pivotsToHideWhenSquashing = [];

    private Vector2 squashAmount = Vector2.One;

    private Curve squashCurve = Curve.Linear(0, 0, 1, 1);

    private float distance = 0;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private float duration = 0;

    private float waitTimeBeforeTermination = 0;

    private Transform? rotationPivot = null;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // Back from the last flight before the trails wake, or they would draw the way home.
        Move(0);
        pivotsToHideWhenComplete.SetActive(false);
        yield return null;

        // Only the axis matters: left and right both give 0 degrees, up and down both give 90.
        // Without a direction the pivot keeps its rotation.
        if (parameters is [Rotatable.DirectionType direction, ..])
            rotationPivot?.LocalRotation = Rotations.AroundZ(direction.IsHorizontal() ? 0 : 90);
        pivotsToHideWhenComplete.SetActive(true);
        yield return FiberHelper.RunParallel(Squash(), FiberAnimation.Animate(duration, movementCurve, Move));
        pivotsToHideWhenComplete.SetActive(false);
        yield return FiberHelper.Wait(waitTimeBeforeTermination);
    }

    private void Move(float share)
    {
        // Places each rocket outright, measured from its parent's origin: at distance 10 and share
        // 0.5, an unturned rocket sits at x 5 and one turned by 180 degrees at x -5.
        foreach (var rocket in rockets)
            rocket.LocalPosition = rocket.LocalRotation.Rotate(new Vector3(distance * share, 0, 0));
    }

    private IEnumerator Squash()
    {
        // With no launcher the pivots to hide when squashing are left as they are.
        if (squashTransform is not { } launcher)
            yield break;
        // Registered before the launcher appears, so the swap back is already in place when it
        // shows.
        yield return new Fiber.OnExit(() => ShowLauncher(false));
        ShowLauncher(true);
        // The clamp stops a curve that overshoots from squashing past squashAmount.
        yield return FiberAnimation.Animate(
            0,
            squashCurve,
            c => launcher.LocalScale = Vector3.Lerp(Vector3.One, squashAmount.WithZ(1), Maths.Clamp01(c))
        );

        void ShowLauncher(bool shown)
        {
            launcher.SceneObject.SetActive(shown);
            pivotsToHideWhenSquashing.SetActive(!shown);
        }
    }
}
