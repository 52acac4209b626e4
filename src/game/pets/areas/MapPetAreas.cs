/*
 * Tracks which pet areas can be used as area scenes come and go, and ranks them for spawning.
 * Scene loads fill the available list and unloads empty it, so its content follows the map's scene
 * events. The queries read that list together with the current zone and camera, and
 * GetPetAreaSpawnOrder turns a ranked list into the sequence in which areas receive pets.
 */
using CorvaneModules.PetInventory;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.MapPets;

/// <summary>The pet areas of the loaded, uncovered area scenes, and their order of preference.</summary>
public sealed class MapPetAreas
{
    private const int CoveringPropVariation = 1;

    private readonly IPropsModel propsModel;
    private readonly IMap map;
    private readonly IMapPetSpatialProvider provider;
    private readonly List<MapPetArea> available = [];

    public MapPetAreas(IPropsModel propsModel, IMapController mapController, IMapPetSpatialProvider provider)
    {
        (this.propsModel, map, this.provider) = (propsModel, mapController.Map, provider);
        map.AreaSceneController.SceneDidLoad += OnSceneDidLoad;
        map.AreaSceneController.SceneWillUnload += OnSceneWillUnload;
    }

    /// <summary>An area that leaves with its scene, after it has left the available areas.</summary>
    public event Action<MapPetArea> AreaUnloaded = delegate { };

    /// <summary>
    /// Hands out the live list, not a copy: it changes with each scene that loads or unloads, so a
    /// caller should not modify it or hold an enumeration across such a change.
    /// </summary>
    public List<MapPetArea> GetAvailablePetAreas() => available;

    public List<MapPetArea> GetPrioritisedPetAreasInCurrentZone()
    {
        var zone = map.CurrentZone.Bounds;
        var camera = map.Camera.Position;
        // The area's position is first brought to the height of the zone's centre, as Contains
        // also tests height. Locks are read at each call, so a changed blocker counts from the
        // next call on.
        var inZone = available
            .Where(area =>
                zone.Contains(provider.MoveToSameHeight(area.Transform.Position, zone.Center)) && !area.IsLocked()
            )
            .ToList();
        // Distances that differ by less than a unit compare equal.
        inZone.Sort(
            (x, y) =>
                (int)(Vector3.Distance(x.Transform.Position, camera) - Vector3.Distance(y.Transform.Position, camera))
        );
        var onScreen = inZone.Where(area => map.Camera.Intersects(area.GetBounds())).ToList();
        // Areas in view come first, and both groups keep their order by distance: with A, B, C
        // sorted and only B in view, the result is B, A, C.
        return onScreen.Count == 0 ? inZone : [.. onScreen, .. inZone.Except(onScreen)];
    }

    /// <summary>One pet per area in order, then a second in each that has room, until there are enough.</summary>
    public static List<int> GetPetAreaSpawnOrder(List<MapPetArea> areas, int numberToSpawn)
    {
        // Holds indices into areas, and an index appears once for each free place used. With
        // remaining capacities 2, 1, 2 and four pets wanted, pass 1 gives 0, 1, 2 and pass 2 adds
        // 0, 2. Passes are not cut short, so the result can be longer than numberToSpawn, or
        // shorter when room runs out.
        List<int> order = [];
        for (var pass = 1; areas.Count > 0; pass++)
        {
            var before = order.Count;
            for (var i = 0; i < areas.Count; i++)
                if (areas[i].RemainingCapacity >= pass)
                    order.Add(i);
            // A pass that adds nothing means no area has room at this level, nor at a higher one;
            // without this test the loop would not end when too few places exist.
            if (order.Count == before || order.Count >= numberToSpawn)
                break;
        }
        return order;
    }

    private void OnSceneDidLoad(SceneObject scene)
    {
        var areas = scene.GetAllInChildren<MapPetArea>();
        if (areas.Count == 0)
            Log.Info(PetSystemConstants.LOG_CATEGORY, () => $"PetAreas not found in {scene.Name}");
        else if (IsUncovered(scene))
        {
            // Each load starts the areas at full capacity. Cover is checked only at this moment,
            // so unlocking the prop later does not add the areas of a scene already loaded.
            foreach (var area in areas)
            {
                (area.RemainingCapacity, area.MaxCapacity, area.OwnerArea) = (
                    MapPetArea.Capacity,
                    MapPetArea.Capacity,
                    scene.Name
                );
                available.Add(area);
            }
            Log.Info(PetSystemConstants.LOG_CATEGORY, () => $"Added PetAreas from {scene.Name}");
        }
        else
            Log.Info(PetSystemConstants.LOG_CATEGORY, () => $"Failed to add PetArea due to coverage in {scene.Name}");
    }

    private void OnSceneWillUnload(SceneObject scene)
    {
        // Goes through all areas of the scene, including those never made available because of
        // cover. Removing such an area does nothing, but AreaUnloaded is still raised for it, so
        // listeners must accept areas they do not know.
        foreach (var area in scene.GetAllInChildren<MapPetArea>())
        {
            available.Remove(area);
            Log.Info(PetSystemConstants.LOG_CATEGORY, () => $"Pet PetArea was unloaded in {scene.Name}");
            AreaUnloaded(area);
        }
    }

    // A scene under a prop's cover opens to pets once the prop's first restored look is unlocked.
    private bool IsUncovered(SceneObject scene) =>
        scene.GetInChildren<MapCoverage>() is not { } coverage
        || coverage.GetInParent<MapProp>() is not { } prop
        || prop.Get<MapObjectID>() is not { } id
        || propsModel.IsVariationUnlocked(id.Id, CoveringPropVariation);
}
