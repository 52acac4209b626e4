/*
 * Picks how a moveable reaches its target: along waypoints if there are any, by a glide or direct
 * placement if pathfinding is disabled, and by pathfinding otherwise. Each way works on the
 * moveable's state between MovementControl.Start and StopWithFrame, and a missing or dead moveable
 * is reported before anything is changed. Once the terminate handler is registered, a skip places
 * the moveable at the target instead.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Story.SubLogics;

namespace CorvaneModules.RurezeActions;

/// <summary>Walks, glides or puts a moveable at its target; a skipped move leaves it there.</summary>
public sealed class MapActionMoveLogic(IAnalytics analytics, IMapMoveableStates states) : ActionLogicBase<MapActionMove>
{
    protected override IEnumerator RunLogic(MapActionMove mapAction, ITaskRunContext context)
    {
        var state = states.GetState(mapAction.MoveableId);
        var moveable = context.MapAreas.GetMapComponent<MapMoveable>(mapAction.MoveableId);
        var animatedMove = context.MapAreas.GetMapComponent<IAnimatedMove>(mapAction.MoveableId);
        if (moveable == null || !moveable.IsAlive())
        {
            MapActionLogicAnalyticsReporter.LogMissingId(analytics, mapAction.MoveableId, context.TaskInfo);
            yield break;
        }
        if (animatedMove != null)
            animatedMove.NextMoveAnimation = mapAction.MovementAnimationId;
        moveable.MovementSpeedMultiplier = mapAction.SpeedMultiplier;
        yield return new Fiber.OnTerminate(() =>
        {
            // With waypoints, TargetLocation is that of the last one, so a skip passes over the
            // points between.
            Place.Run(state, mapAction.TargetLocation, moveable);
            MovementControl.StopWhenSkipped(state, moveable);
        });
        yield return MovementControl.Start(state, moveable);

        // A moveable that no map has set up, as on a rehearsal patch, walks on the task's map.
        var navigation = moveable.OwnerMap?.Navigation ?? context.MapController.Map.Navigation;
        var shouldNotify = true;
        if (mapAction.IsUsingWaypoints())
            yield return FollowWayPoints.Run(state, mapAction.Waypoints, moveable, navigation);
        else if (moveable.DisablePathfinding)
        {
            if (moveable.Get<FixedDurationCameraMovement>() is { } fixedDuration)
                yield return CameraMovement.Run(state, mapAction.TargetLocation, fixedDuration);
            if (moveable.Get<MapAcceleratingMovement>() is { } accelerating)
                yield return AccelerationMovement.Run(
                    state,
                    mapAction.TargetLocation,
                    moveable.MovementSpeed,
                    accelerating
                );
            // Lands exactly on the target, since a movement curve need not end at 1. With neither
            // movement component this is the whole move.
            Place.Run(state, mapAction.TargetLocation, moveable);
        }
        else
        {
            // The map's progress event ends the walk animation; a second stopped event would restart idling late.
            shouldNotify = false;
            yield return MoveWithPathfinding.Run(state, mapAction.TargetLocation, moveable, navigation);
        }
        // Set after the way is done, so the moveable ends facing as the target asks and not as its
        // last stretch left it.
        state.Direction = mapAction.TargetLocation.Direction;
        yield return MovementControl.StopWithFrame(state, moveable, shouldNotify);
    }
}
