using Moravel.Map;
using Orvelind.Engine.Animation;

namespace Moravel.Story.SubLogics;

/// <summary>Where a follower goes and which way a looker faces.</summary>
public static class FollowTarget
{
    /// <summary>The middle of the targets' drawn centres, on the ground.</summary>
    public static Vector3 GetPosition(IReadOnlyCollection<MapMoveableState> targetStates)
    {
        if (targetStates.Count == 0)
            return Vector3.Zero;
        var sum = Vector2.Zero;
        foreach (var target in targetStates)
            sum += (target.Position + target.Offset).XY();
        return new Vector3(sum / targetStates.Count, 0f);
    }

    /// <summary>Not normalised: moveables face against their direction.</summary>
    public static Vector2 GetDirection(MapMoveableState state, MapMoveableState targetState) =>
        state.Position.XY() - targetState.Position.XY();
}

/// <summary>Finds the middle of an object's drawing, relative to where it stands.</summary>
public static class CalculateOffset
{
    public static void Run(MapMoveableState state, MapComponent component)
    {
        state.Offset = Vector3.Zero;
        if (BoundsHelper.TryGetRendererBounds(component.SceneObject, out var bounds))
            state.Offset = bounds.Center - component.Transform.Position;
    }
}

/// <summary>Eases onto the targets, then sticks to them while the state moves.</summary>
public static class FollowTargetByLerpThenLock
{
    public static IEnumerator Run(
        MapMoveableState state,
        IReadOnlyCollection<MapMoveableState> targetStates,
        float followDuration,
        Curve? followCurve
    )
    {
        var start = state.Position;
        yield return FiberAnimation.Animate(
            followDuration,
            followCurve,
            t => state.Position = Vector3.Lerp(start, FollowTarget.GetPosition(targetStates), Maths.Clamp01(t)),
            shouldClampDeltaTime: false
        );
        yield return FollowTargetByTeleportThenStop.Run(state, targetStates);
    }
}

/// <summary>Sticks to the targets while the state moves.</summary>
public static class FollowTargetByTeleportThenStop
{
    public static IEnumerator Run(MapMoveableState state, IReadOnlyCollection<MapMoveableState> targetStates)
    {
        while (state.IsMoving)
        {
            state.Position = FollowTarget.GetPosition(targetStates);
            yield return null;
        }
    }
}

/// <summary>Turns towards a target ever more tightly until the state stops.</summary>
public static class RotateTowardsTargetEndlessly
{
    private const float TurningAngle = 1f;

    public static IEnumerator Run(MapMoveableState state, MapMoveableState targetState, float dampFactor)
    {
        var t = 0f;
        while (state.IsMoving)
        {
            var to = FollowTarget.GetDirection(state, targetState);
            state.IsRotating = AngleBetween(state.Direction, to) > TurningAngle;
            if (state.IsRotating)
            {
                t += dampFactor * Time.Delta;
                state.Direction = Vector2.Lerp(state.Direction, to, Maths.Clamp01(t));
            }
            else
                state.Direction = to;
            yield return null;
        }
    }

    public static float AngleBetween(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths <= 0f)
            return 0f;
        var cosine = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cosine) * 180f / MathF.PI;
    }
}

/// <summary>Turns towards a target in a fixed time, then stops the state.</summary>
public static class RotateTowardsTargetFixedTime
{
    private const float FarComponent = 100f;

    public static IEnumerator Run(MapMoveableState state, MapMoveableState targetState, float movementTime)
    {
        var time = 0f;
        var startDirection = state.Direction;
        state.IsRotating = true;
        // Pushing one axis out keeps the turn from passing through a null direction.
        var tx = FollowTarget.GetDirection(state, targetState).X;
        if (tx >= 0f == startDirection.X >= 0f)
            startDirection.X = NormalizeVectorComponent(state.Direction.X);
        else
            startDirection.Y = NormalizeVectorComponent(state.Direction.Y);
        while (true)
        {
            var to = FollowTarget.GetDirection(state, targetState);
            var t = movementTime > 0f ? Maths.Clamp01(time / movementTime) : 1f;
            state.Direction = new Vector2(Maths.Lerp(startDirection.X, to.X, t), Maths.Lerp(startDirection.Y, to.Y, t));
            time += Time.Delta;
            if (time >= movementTime)
            {
                state.Direction = to;
                state.IsRotating = state.IsMoving = false;
                yield break;
            }
            yield return null;
        }
    }

    public static float NormalizeVectorComponent(float c) =>
        Math.Abs(c) >= FarComponent ? c
        : c > 0f ? FarComponent
        : -FarComponent;
}

/// <summary>Plays the turning animation while the state turns, and stops it when the state stops.</summary>
public static class PlayOrStopRotationAnimation
{
    public static IEnumerator Run(MapMoveableState state, MapAnimatable animatable, string animationId)
    {
        var parameters = new MapAnimatableParameters
        {
            Direction = state.Direction,
            TransitionAnimation = "",
            SuppressTransitions = false,
        };
        while (true)
        {
            if (!state.IsMoving)
            {
                animatable.StopAnimation();
                yield break;
            }
            if (state.IsRotating)
                yield return animatable.PlayAnimation(animationId, parameters);
            else
                animatable.StopAnimation();
            yield return null;
        }
    }
}
