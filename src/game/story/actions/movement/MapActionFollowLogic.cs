/*
 * Drives and stops moveables through the states that IMapMoveableStates hands out by id. Follow
 * and look-at start the state, then run routines that write its position or direction while it is
 * moving; a stop step for the same id ends those loops from outside, and the wait step only
 * watches the same flag. Steps that drive or stop a moveable first check that it is found and
 * alive, and otherwise report the id and end. Follow, look-at and place register their
 * Fiber.OnTerminate before they yield any movement, so that a skip still sets the end state.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Story.SubLogics;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps a moveable on its targets until its state stops; a skipped follow leaves it on them.</summary>
public sealed class MapActionFollowLogic(IAnalytics analytics, IMapMoveableStates states)
    : ActionLogicBase<MapActionFollow>
{
    protected override IEnumerator RunLogic(MapActionFollow mapAction, ITaskRunContext context)
    {
        var setup = QuillmereSetup.Get;
        var state = states.GetState(mapAction.MoveableId);
        var moveable = context.MapAreas.GetMapComponent<MapMoveable>(mapAction.MoveableId);
        var targetStates = new List<MapMoveableState>();
        // Each state is taken once, so a target that is also in the group does not weigh double: A
        // at x 0 and B at x 90 give 45, where A counted twice would give 30.
        foreach (var id in mapAction.GroupTargetIds.Prepend(mapAction.TargetId))
            if (!targetStates.Contains(states.GetState(id)))
                targetStates.Add(states.GetState(id));
        if (moveable == null || !moveable.IsAlive())
        {
            MapActionLogicAnalyticsReporter.LogMissingId(analytics, mapAction.MoveableId, context.TaskInfo);
            yield break;
        }
        yield return new Fiber.OnTerminate(() =>
        {
            state.Position = FollowTarget.GetPosition(targetStates);
            MovementControl.StopWhenSkipped(state, moveable);
        });
        yield return MovementControl.Start(state, moveable);
        // Offsets are measured once, before the follow begins, while positions are read again each
        // frame. A moving target is therefore followed, but a later change in the size of its
        // drawing is not.
        foreach (var target in targetStates)
        {
            // A target that is no moveable is followed where its state stands, without a drawn centre.
            if (context.MapAreas.GetMapComponent<MapMoveable>(target.Id) is { } targetMoveable)
                CalculateOffset.Run(target, targetMoveable);
            else
                target.Offset = Vector3.Zero;
        }
        // Both behaviours end in the same loop, which runs until IsMoving is cleared. That is why
        // a follow lasts until a stop, and why the state has to be started before this point.
        switch (mapAction.Behaviour)
        {
            case MapActionFollow.FollowBehaviour.LerpThenLock:
                yield return FollowTargetByLerpThenLock.Run(
                    state,
                    targetStates,
                    setup.followDuration,
                    setup.followCurve
                );
                break;
            case MapActionFollow.FollowBehaviour.TeleportThenStop:
                yield return FollowTargetByTeleportThenStop.Run(state, targetStates);
                break;
        }
        yield return MovementControl.StopWithFrame(state, moveable, shouldNotify: true);
    }
}

/// <summary>Turns a character towards a target; a skipped look-at leaves it facing the target.</summary>
public sealed class MapActionLookAtLogic(IAnalytics analytics, IMapMoveableStates states)
    : ActionLogicBase<MapActionLookAt>
{
    protected override IEnumerator RunLogic(MapActionLookAt mapAction, ITaskRunContext context)
    {
        var state = states.GetState(mapAction.MoveableId);
        var targetState = states.GetState(mapAction.TargetId);
        var moveable = context.MapAreas.GetMapComponent<MapMoveable>(mapAction.MoveableId);
        var animatable = context.MapAreas.GetMapComponent<MapAnimatable>(mapAction.MoveableId);
        if (moveable == null || !moveable.IsAlive() || animatable == null)
        {
            MapActionLogicAnalyticsReporter.LogMissingId(analytics, mapAction.MoveableId, context.TaskInfo);
            yield break;
        }
        yield return new Fiber.OnTerminate(() =>
        {
            // Points away from the target, as moveables face against their direction: a looker at
            // x 10 with a target at x 4 gets x 6.
            state.Direction = FollowTarget.GetDirection(state, targetState);
            MovementControl.StopWhenSkipped(state, moveable);
        });
        yield return MovementControl.Start(state, moveable);
        // The fixed turn clears IsMoving itself when its time is up; the endless one goes on until
        // something else clears it.
        var rotation = mapAction.FixedTimeMovement
            ? RotateTowardsTargetFixedTime.Run(state, targetState, mapAction.RotationTime)
            : RotateTowardsTargetEndlessly.Run(state, targetState, mapAction.DampFactor);
        // The two run side by side because they talk through the state: the turn sets IsRotating,
        // the animation plays while it is set, and both leave once IsMoving is false.
        yield return FiberHelper.RunParallel(
            PlayOrStopRotationAnimation.Run(state, animatable, mapAction.RotationAnimationId),
            rotation
        );
        yield return MovementControl.StopWithFrame(state, moveable, shouldNotify: true);
    }
}

/// <summary>Puts a moveable somewhere silently, ending whatever moved it.</summary>
public sealed class MapActionPlaceLogic(IAnalytics analytics, IMapMoveableStates states)
    : ActionLogicBase<MapActionPlace>
{
    public static void PlaceLogic(MapMoveableState state, MapMoveable moveable, Location location)
    {
        Place.Run(state, location, moveable);
        // Comes after Place.Run, so that the model takes the direction the state holds once
        // placed. Without a Map3DModel nothing is turned.
        moveable.Get<Map3DModel>()?.UpdateDirection(state.Direction, 0f);
    }

    protected override IEnumerator RunLogic(MapActionPlace mapAction, ITaskRunContext context)
    {
        var state = states.GetState(mapAction.MoveableId);
        var moveable = context.MapAreas.GetMapComponent<MapMoveable>(mapAction.MoveableId);
        var disablable = context.MapAreas.GetMapComponent<MapDisablable>(mapAction.MoveableId);
        if (moveable == null || !moveable.IsAlive())
        {
            MapActionLogicAnalyticsReporter.LogMissingId(analytics, mapAction.MoveableId, context.TaskInfo);
            yield break;
        }
        if (disablable is { EnableOnPlace: true })
            disablable.Enable();
        yield return new Fiber.OnTerminate(() => PlaceLogic(state, moveable, mapAction.PlacementLocation));
        // Stopping comes first: a follow still running would write its own position over the new
        // one on its next frame.
        yield return MovementControl.StopWithFrame(state, moveable, shouldNotify: false);
        PlaceLogic(state, moveable, mapAction.PlacementLocation);
    }
}

/// <summary>Stops a moveable, which ends the follow, look-at or walk that drives it.</summary>
public sealed class MapActionStopFollowLogic(IAnalytics analytics, IMapMoveableStates states)
    : ActionLogicBase<MapActionStopFollow>
{
    protected override IEnumerator RunLogic(MapActionStopFollow mapAction, ITaskRunContext context) =>
        StopMoveable.Run(analytics, states, mapAction.MoveableId, context);
}

/// <inheritdoc cref="MapActionStopFollowLogic"/>
public sealed class MapActionStopLookAtLogic(IAnalytics analytics, IMapMoveableStates states)
    : ActionLogicBase<MapActionStopLookAt>
{
    protected override IEnumerator RunLogic(MapActionStopLookAt mapAction, ITaskRunContext context) =>
        StopMoveable.Run(analytics, states, mapAction.MoveableId, context);
}

/// <summary>Holds the script while a moveable's state moves.</summary>
public sealed class MapActionWaitTillNotMovingLogic(IMapMoveableStates states)
    : ActionLogicBase<MapActionWaitTillNotMoving>
{
    protected override IEnumerator RunLogic(MapActionWaitTillNotMoving mapAction, ITaskRunContext context)
    {
        var state = states.GetState(mapAction.MoveableId);
        // Tested before the first yield, so a moveable at rest does not hold the script for even a
        // frame.
        while (state.IsMoving)
            yield return null;
    }
}

/// <summary>
/// Serves both stop steps, which therefore do the same: neither checks what drives the moveable, so
/// a stop-look-at also ends a follow.
/// </summary>
internal static class StopMoveable
{
    public static IEnumerator Run(IAnalytics analytics, IMapMoveableStates states, string id, ITaskRunContext context)
    {
        var moveable = context.MapAreas.GetMapComponent<MapMoveable>(id);
        if (moveable == null || !moveable.IsAlive())
        {
            MapActionLogicAnalyticsReporter.LogMissingId(analytics, id, context.TaskInfo);
            yield break;
        }
        yield return MovementControl.StopWithFrame(states.GetState(id), moveable, shouldNotify: true);
    }
}
