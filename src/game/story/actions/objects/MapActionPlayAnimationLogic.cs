/*
 * Starts and stops animations on map objects looked up by id. Playing lasts as long as the routine
 * that the object returns, while stopping finishes within the same step.
 */
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Plays a named animation of a map object and ends with it.</summary>
public sealed class MapActionPlayAnimationLogic : ActionLogicBase<MapActionPlayAnimation>
{
    protected override IEnumerator RunLogic(MapActionPlayAnimation mapAction, ITaskRunContext context)
    {
        // An id without an animatable object ends the action quietly, so the script carries on.
        if (context.MapAreas.GetMapComponent<MapAnimatable>(mapAction.MapAnimatableID) is not { } animatable)
            yield break;
        var parameters = new MapAnimatableParameters
        {
            Direction = mapAction.direction,
            TransitionAnimation = mapAction.transitionAnimation,
            Loops = mapAction.loops,
            SuppressTransitions = mapAction.suppressTransitions,
        };
        // Yielding the routine is what makes this action last until the animation ends; merely
        // calling it would not wait.
        yield return animatable.PlayAnimation(mapAction.animation, parameters);
    }
}

/// <inheritdoc cref="MapActionStopAnimation"/>
public sealed class MapActionStopAnimationLogic : ActionLogicBase<MapActionStopAnimation>
{
    protected override IEnumerator RunLogic(MapActionStopAnimation mapAction, ITaskRunContext context)
    {
        context.MapAreas.GetMapComponent<MapAnimatable>(mapAction.mapAnimatableID)?.StopAnimation();
        yield break;
    }
}
