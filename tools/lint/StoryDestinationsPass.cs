using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// Every place that a story task walks or puts someone at lies on open ground of the garden. A walk to a point inside a flower
/// bed or a house finds no route, and then goes in a straight line through whatever is in the way.
/// </summary>
public sealed class StoryDestinationsPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        if (build.Find<MapCollisionsAsset>($"{nameof(MapCollisionsAsset)}_Main") is not { } asset)
            return;
        var garden = new MapCollisions();
        garden.Load(asset);
        foreach (var resource in build.Resources)
        {
            // A rehearsal patch has obstacles of its own, not the garden's.
            if (
                resource.Root is not SceneObject { } task
                || task.Get<MapTask>() == null
                || task.Get<MapRehearsal>() != null
            )
                continue;
            foreach (var move in task.GetAllInChildren<MapActionMove>(includeInactive: true))
            {
                var goals =
                    move.Waypoints.Count > 0
                        ? move
                            .Waypoints.Where(waypoint => waypoint.usePathFinding)
                            .Select(waypoint => waypoint.targetLocation)
                        : [move.TargetLocation];
                foreach (var goal in goals)
                    Check(move, $"{move.MoveableId} walks to", goal.Position);
            }
            foreach (var place in task.GetAllInChildren<MapActionPlace>(includeInactive: true))
                Check(place, $"{place.MoveableId} stands at", place.PlacementLocation.Position);

            void Check(MapAction action, string what, Vector2 point)
            {
                if (garden.FindCollision(point) is { } obstacle)
                    build.Report(
                        build.OriginOf(action, otherwise: resource.At),
                        $"{what} {point}, inside the obstacle that starts at "
                            + $"{obstacle.WorldSpaceVertices.FirstOrDefault().XY()}; no route leads there or away"
                    );
            }
        }
    }
}
