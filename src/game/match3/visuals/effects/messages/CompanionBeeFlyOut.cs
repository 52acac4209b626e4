/*
 * Restarts the flight animation, then runs a move between two authored points and a growth from
 * zero side by side, over the same seconds.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>The companion bee flies out from one point to another, growing from nothing as it goes.</summary>
[Authored]
public sealed class CompanionBeeFlyOut : SpawnedEffect
{
    private const string FlightAnimation = "animation";

    private SkeletonPlayer spine = null!;

    private float duration = 2;

    private Curve travelCurve = Curve.Linear(0, 0, 1, 1);

    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    private Transform victoryBee = null!;

    private Transform startPosition = null!;

    private Transform endPosition = null!;

    /// <summary>
    /// The bee's full local scale on all three axes, which the growth ends at when scaleCurve ends
    /// at 1.
    /// </summary>
    private float beeScale = 22;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // A reused copy may still hold its last flight on this track.
        spine.Tracks.Clear(0);
        spine.PlayAnimation(0, FlightAnimation, loop: false, forceUpdate: true);
        var fullSize = Vector3.One * beeScale;
        victoryBee.LocalScale = fullSize;
        // The points' local positions are used as the bee's own, so all three need the same parent
        // space for the bee to start and end on them.
        yield return FiberHelper.RunParallel(
            FiberAnimation.MoveLocalTransform(
                victoryBee,
                startPosition.LocalPosition,
                endPosition.LocalPosition,
                travelCurve,
                duration
            ),
            FiberAnimation.ScaleTransform(victoryBee, Vector3.Zero, fullSize, scaleCurve, duration)
        );
    }
}
