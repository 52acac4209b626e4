/*
 * Folds a task's actions, read once in script order, into lookups keyed by object id. A later
 * action overwrites or cancels an earlier one, so what remains is the end state. Actions with a
 * null or empty id are ignored.
 */
using CorvaneModules.RurezeActions;
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Where a script leaves each object, what it leaves it doing, and whether it leaves it hidden.</summary>
public sealed class TaskParseInfo
{
    public TaskParseInfo(MapTask task, IMapAreas? areas)
    {
        foreach (var action in task.IterateActionTypes<MapAction>())
            Read(action, areas);
    }

    public Dictionary<string, Location> Locations { get; } = [];
    public HashSet<string> Disabled { get; } = [];
    public Dictionary<string, MapActionPlayAnimation> Animations { get; } = [];

    private void Read(MapAction action, IMapAreas? areas)
    {
        switch (action)
        {
            case MapActionMove { MoveableId: { Length: > 0 } id } move:
                Locations[id] = move.TargetLocation;
                break;
            case MapActionPlace { MoveableId: { Length: > 0 } id } place:
                Locations[id] = place.PlacementLocation;
                // Placing shows a disabled object again only if its MapDisablable has
                // EnableOnPlace set; without areas or that component, the earlier disable stands.
                if (areas?.GetMapComponent<MapDisablable>(id) is { EnableOnPlace: true })
                    Disabled.Remove(id);
                break;
            case MapActionPlayAnimation { map3dModelId: { Length: > 0 } id } play:
                Animations[id] = play;
                break;
            // Order matters: disable then enable leaves the id out of the set, enable then disable
            // leaves it in.
            case MapActionDisable { objectId: { Length: > 0 } id }:
                Disabled.Add(id);
                break;
            case MapActionEnable { objectId: { Length: > 0 } id }:
                Disabled.Remove(id);
                break;
        }
    }
}
