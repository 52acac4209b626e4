/*
 * Scales a colour ray's arc and duration to its distance and gives it a random spin. PlanFlight
 * picks the spin into tumble, which Turn scales by progress, so each plan must precede its turns.
 * AnimationLogic runs the inherited routine first and adds a closing wait only when it was given
 * ColorParameters.
 */
namespace Match3.Visuals;

/// <summary>A colour ray that tumbles like a petal, and flies higher and longer the further it has to go.</summary>
[Authored]
public sealed class FlowersRayEffect : ColorChangerRayEffect
{
    private float rotateDegreesAroundZ = 0;

    private float xDifferenceEqualOneMultiplier = 1;

    private float minDuration = 0;

    private float distanceEqualOneMultiplier = 1;

    private float endWaitTime = 0;

    private float minXUYEulerRotation = 0;

    private float maxXYEulerRotation = 0;

    [NotAuthored]
    private Vector3 tumble;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        yield return base.AnimationLogic(parameters);
        if (parameters is [ColorParameters, ..])
            yield return FiberHelper.Wait(endWaitTime);
    }

    protected override (RayPath Path, float Seconds) PlanFlight(RayPath path, float seconds)
    {
        tumble.Z = SharedRandom.Value < 0.5f ? rotateDegreesAroundZ : -rotateDegreesAroundZ;
        tumble.X = SharedRandom.Range(minXUYEulerRotation, maxXYEulerRotation);
        tumble.Y = SharedRandom.Range(minXUYEulerRotation, maxXYEulerRotation);

        // Only the tangents' height grows: 6 units across with a multiplier of 3 gives 6 / 3 + 1 =
        // 3 times the height.
        var lift = new Vector2(1, MathF.Abs(path.End.X - path.Start.X) / xDifferenceEqualOneMultiplier + 1);
        // The given seconds are also the ceiling below, so they win even over a larger
        // minDuration.
        var byDistance = seconds * Vector2.Distance(path.Start, path.End) / distanceEqualOneMultiplier;
        return (
            path with
            {
                StartTangent = path.StartTangent * lift,
                EndTangent = path.EndTangent * lift,
            },
            MathF.Min(MathF.Max(byDistance, minDuration), seconds)
        );
    }

    protected override void Turn(Transform pivot, float progress) =>
        pivot.Rotation = Rotations.Euler(tumble * progress);
}
