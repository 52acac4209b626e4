using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Story;

/// <summary>
/// Everyone a story task casts, walks, turns, animates or lets speak stands in an area of the garden or in one of the
/// map's own objects, by that id. The game finds them only there: a person whom nothing holds is never seen, and each
/// step that names them reports a missing object. A day packed with the game may not count on a person who stands only in an area that is downloaded.
/// </summary>
public sealed class StoryCastPass : ILintPass
{
    public void Check(ContentBuild build)
    {
        var areas = AreasOf(build);
        if (areas.Count == 0)
            return;
        foreach (var resource in build.Resources)
        {
            if (
                resource.Root is not SceneObject { } task
                || task.Get<MapTask>() is not { } script
                || task.Get<MapRehearsal>() != null
            )
                continue;
            var packed = IsPacked(build, resource);
            // Once for each task, at the first step that names them: their cast entry, as a rule.
            var told = new HashSet<string>();
            foreach (var action in script.GetActionsOfType<MapAction>())
            foreach (var (id, moves) in Named(action))
            {
                if (id == "" || told.Contains(id))
                    continue;
                var at = build.OriginOf(action, otherwise: resource.At);
                var holders = areas.Where(area => moves ? area.Moveables.Contains(id) : area.Objects.Contains(id));
                if (!holders.Any() && told.Add(id))
                    build.Report(
                        at,
                        id == MapCamera.CAMERA_ID
                                ? "the map's default objects hold no camera that the story can move: give it a MapMoveable"
                            : moves
                                ? $"no area of the garden holds a person '{id}' to move: put Walkers/{id} into Garden/Cast"
                            : $"no area of the garden holds an object '{id}'"
                    );
                else if (packed && !holders.Any(area => area.IsPacked) && told.Add(id))
                    build.Report(
                        at,
                        $"'{id}' stands only in {string.Join(", ", holders.Select(area => area.Name))}, which is "
                            + "downloaded, but this day is packed with the game: put them into a packed area"
                    );
            }
        }
    }

    /// <summary>The ids that a step acts on, and whether each must be something that moves.</summary>
    private static IEnumerable<(string Id, bool Moves)> Named(MapAction action)
    {
        switch (action)
        {
            case MapActionPlayAnimation play:
                yield return (play.map3dModelId, false);
                yield break;
            case MapActionStopAnimation stop:
                yield return (stop.MoveableId, false);
                yield break;
            case MapActionSpeak speak:
                yield return (speak.SpeakerId, false);
                yield break;
            case MapActionStay stay:
                yield return (stay.moveableId, true);
                yield break;
            case MapActionFollow follow:
                yield return (follow.TargetId, true);
                foreach (var other in follow.GroupTargetIds)
                    yield return (other, true);
                break;
            case MapActionLookAt look:
                yield return (look.TargetId, true);
                break;
        }
        if (action is IMapActionWithMoveable moveable)
            yield return (moveable.MoveableId, true);
    }

    private sealed record Area(string Name, bool IsPacked, HashSet<string> Moveables, HashSet<string> Objects);

    /// <summary>The areas of the garden, and the objects that every map holds besides its areas: the camera and the cast.</summary>
    private static List<Area> AreasOf(ContentBuild build)
    {
        List<Area> areas =
        [
            .. build
                .Resources.Where(resource => resource.Root is SceneAsset)
                .SelectMany(resource =>
                    ((SceneAsset)resource.Root)
                        .Template.Transform.Children.Select(child => child.SceneObject)
                        .Where(root => root.Get<MapArea>() != null)
                        .Select(root => new Area(
                            root.Name,
                            IsPacked(build, resource),
                            IdsOf(root.GetAllInChildren<MapMoveable>(includeInactive: true)),
                            IdsOf(root.GetAllInChildren<MapObjectID>(includeInactive: true))
                        ))
                ),
        ];
        if (areas.Count > 0 && build.Find<QuillmereSetup>("QuillmereSetup")?.defaultObjectsTemplate is { } defaults)
            areas.Add(
                new(
                    "the map's default objects",
                    IsPacked: true,
                    IdsOf(defaults.GetAllInChildren<MapMoveable>(includeInactive: true)),
                    IdsOf(defaults.GetAllInChildren<MapObjectID>(includeInactive: true))
                )
            );
        // The root objects, the cast among them, are instantiated with every map and stay while its areas stream.
        if (areas.Count > 0)
            foreach (var root in build.Find<RootObjectsDatabase>(nameof(RootObjectsDatabase))?.rootObjects ?? [])
                areas.Add(
                    new(
                        $"the map's root object {root.Name}",
                        IsPacked: true,
                        IdsOf(root.GetAllInChildren<MapMoveable>(includeInactive: true)),
                        IdsOf(root.GetAllInChildren<MapObjectID>(includeInactive: true))
                    )
                );
        return areas;
    }

    private static HashSet<string> IdsOf(IEnumerable<Component> components) =>
        components.Select(component => component.Get<MapObjectID>()?.Id).OfType<string>().ToHashSet();

    private static bool IsPacked(ContentBuild build, Resource resource) =>
        resource.Bundle == null || build.Bundles[resource.Bundle].IsPacked;
}
