using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Orvelind.Engine.Navigation;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Story;

/// <summary>
/// Every place that a story task walks or puts someone at lies on open ground of the map it plays on (the garden, or
/// a themed storyline's zone), joined by a route to where the first person of that map stands when it opens. A walk to a point inside a flower bed or a house, or into a corner that the
/// beds and hedges close off, finds no route, and then goes in a straight line through whatever is in the way.
/// </summary>
public sealed class StoryDestinationsPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        var maps =
            new Dictionary<
                string,
                (MapCollisions Garden, NavigationData? Ground, (string Who, Vector2 Place) Start)?
            >();
        foreach (var resource in build.Resources)
        {
            // A rehearsal patch has obstacles of its own, not the garden's.
            if (
                resource.Root is not SceneObject { } task
                || task.Get<MapTask>() == null
                || task.Get<MapRehearsal>() != null
            )
                continue;
            var mapId = string.IsNullOrEmpty(task.Get<MapTask>()!.MapID) ? MapArea.MainMap : task.Get<MapTask>()!.MapID;
            if (!maps.TryGetValue(mapId, out var map))
                maps[mapId] = map = MapOf(build, mapId);
            if (map is not var (garden, ground, start))
                continue;
            foreach (var move in task.GetAllInChildren<MapActionMove>(includeInactive: true))
            {
                var goals =
                    move.Waypoints.Count > 0
                        ? move
                            .Waypoints.Where(waypoint => waypoint.usePathFinding)
                            .Select(waypoint => waypoint.targetLocation)
                        : [move.TargetLocation];
                // The camera glides straight over everything.
                var walks = move.MoveableId != MapCamera.CAMERA_ID;
                foreach (var goal in goals)
                    Check(move, $"{move.MoveableId} walks to", goal.Position, walks);
            }
            foreach (var place in task.GetAllInChildren<MapActionPlace>(includeInactive: true))
                Check(place, $"{place.MoveableId} stands at", place.PlacementLocation.Position, walks: true);

            void Check(MapAction action, string what, Vector2 point, bool walks)
            {
                if (garden.FindCollision(point) is { } obstacle)
                    build.Report(
                        build.OriginOf(action, otherwise: resource.At),
                        $"{what} {point}, inside the obstacle that starts at "
                            + $"{obstacle.WorldSpaceVertices.FirstOrDefault().XY()}; no route leads there or away"
                    );
                else if (walks && ground != null && Navigator.FindRoute(ground, start.Place, point, 0f) == null)
                    build.Report(
                        build.OriginOf(action, otherwise: resource.At),
                        $"{what} {point}, which no route joins to where {start.Who} stands at {start.Place}; "
                            + "the obstacles around it close it off"
                    );
            }
        }
    }

    private static (MapCollisions, NavigationData?, (string, Vector2))? MapOf(ContentBuild build, string mapId)
    {
        if (build.Find<MapCollisionsAsset>($"{nameof(MapCollisionsAsset)}_{mapId}") is not { } asset)
            return null;
        var garden = new MapCollisions();
        garden.Load(asset);
        var (ground, start) = GroundOf(build, garden, mapId);
        return (garden, ground, start);
    }

    /// <summary>The walkable ground of a map as the game builds it, and the first person placed on it.</summary>
    private static (NavigationData? Ground, (string Who, Vector2 Place) Start) GroundOf(
        ContentBuild build,
        MapCollisions garden,
        string mapId
    )
    {
        var zone = build.Find<MapsDatabase>(nameof(MapsDatabase))?.GetZoneInfo(mapId);
        var person = build
            .Resources.Select(resource => resource.Root)
            .OfType<SceneAsset>()
            .SelectMany(scene => scene.Template.Transform.Children.Select(child => child.SceneObject))
            .Where(root =>
                root.Get<MapArea>() is { } area
                && (string.IsNullOrEmpty(area.Map) ? MapArea.MainMap : area.Map) == mapId
            )
            .SelectMany(root => root.GetAllInChildren<MapMoveable>(includeInactive: true))
            .Select(moveable => moveable.Get<MapObjectID>())
            .FirstOrDefault(id => id != null);
        if (zone == null || person == null)
            return (null, default);
        var setUp = build.Find<QuillmereSetup>("QuillmereSetup")?.pathFindingSetUp ?? new PathFindingSetUp();
        var calculator = new MapNavigationCalculator(setUp);
        calculator.Initialize(garden);
        var (settings, sources, extent) = calculator.Calculate(zone);
        var ground = new NavigationData();
        ground.Build(settings, sources, extent);
        return (ground, (person.Id, person.Transform.Position.XY()));
    }
}
