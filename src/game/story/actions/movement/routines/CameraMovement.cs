using Moravel.Map;

namespace Moravel.Story.SubLogics;

/// <summary>Glides a moveable to a place in a fixed time, easing from wherever it is each frame.</summary>
public static class CameraMovement
{
    public static IEnumerator Run(MapMoveableState state, Location targetLocation, FixedDurationCameraMovement movement)
    {
        var target = new Vector3(targetLocation.Position, 0f);
        yield return FiberAnimation.Animate(
            movement.duration,
            movement.curve,
            t => state.Position = FiberAnimation.LerpNoClamp(state.Position, target, t),
            shouldClampDeltaTime: false
        );
    }
}

/// <summary>Moves a moveable to a place at its speed, with the speed shaped by a curve.</summary>
public static class AccelerationMovement
{
    public static IEnumerator Run(
        MapMoveableState state,
        Location targetLocation,
        float movementSpeed,
        MapAcceleratingMovement movement
    )
    {
        var start = state.Position;
        var target = new Vector3(targetLocation.Position, 0f);
        // A stopped moveable would never arrive; it takes the curve's own length instead.
        var duration = movementSpeed > 0f ? Vector2.Distance(start.XY(), target.XY()) / movementSpeed : 0f;
        yield return FiberAnimation.Animate(
            duration,
            movement.movementCurve,
            t => state.Position = FiberAnimation.LerpNoClamp(start, target, t),
            shouldClampDeltaTime: false
        );
    }
}
