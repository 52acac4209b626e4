/*
 * Holds the pets that wait for a place and puts them on the pets' navigation floor in areas of the
 * current zone. Sample draws a random point of an area and finds floor near it; PlaceOnMesh then
 * equips, moves and shows the pet, while MoveToMesh only shifts one already on the map. Placing
 * does not take a pet out of the queue: the caller does that with DequeueSpawn for each pet
 * returned. A pet that finds no floor stays where it was, and an area's capacity is lowered only
 * on success.
 */
using CorvaneModules.PetInventory;
using static System.String;

namespace CorvaneModules.MapPets;

/// <summary>Puts queued pets into pet areas, at most two an area, and onto the pets' navigation floor.</summary>
public sealed class MapPetSpawner(
    MapPetAreas areas,
    MapPetPositionProjector projector,
    MapMoveableTracker tracker,
    IMapPetSpatialProvider provider
)
{
    private const float PlacementReach = 1000f;

    private readonly List<MapPet> queue = [];

    public MapPetAreas Areas => areas;

    public void QueueSpawn(MapPet pet) => queue.Add(pet);

    public void DequeueSpawn(MapPet pet) => queue.Remove(pet);

    public void ClearSpawnQueue() => queue.Clear();

    public bool HasPetsToSpawn() => queue.Count > 0;

    public bool HasPetQueued(MapPet pet) => queue.Contains(pet);

    public List<MapPet> TrySpawnQueuedPets()
    {
        var prioritised = areas.GetPrioritisedPetAreasInCurrentZone();
        var order = MapPetAreas.GetPetAreaSpawnOrder(prioritised, queue.Count);
        if (prioritised.Count == 0)
            return [];
        // Shuffled in place, so that chance picks which pets get a place when the order holds
        // fewer places than there are pets.
        queue.Shuffle();
        List<MapPet> placed = [];
        // Pet i goes to the area that order[i] points at: with five pets and an order of three,
        // pets 0 to 2 are tried and two stay queued for a later call. The queue must not change
        // inside this loop, or the indices would shift.
        for (var i = 0; i < Math.Min(queue.Count, order.Count); i++)
        {
            var area = prioritised[order[i]];
            if (PlaceOnMesh(queue[i], area) is { } pet)
            {
                placed.Add(pet);
                area.RemainingCapacity--;
            }
        }
        return placed;
    }

    /// <summary>For a pet just bought: the first area that takes it, full or not.</summary>
    public List<MapPet> PlacePetOnMeshIgnoringCapacity(MapPet pet)
    {
        foreach (var area in areas.GetPrioritisedPetAreasInCurrentZone())
            if (PlaceOnMesh(pet, area) is { } placed)
            {
                area.RemainingCapacity--;
                return [placed];
            }
        return [];
    }

    public MapPet? PlacePetOnSpecificPetArea(MapPet pet, MapPetArea area, bool alreadySpawned)
    {
        var result = alreadySpawned ? MoveToMesh(pet, area) : PlaceOnMesh(pet, area);
        if (result != null)
            area.RemainingCapacity--;
        return result;
    }

    private MapPet? PlaceOnMesh(MapPet pet, MapPetArea area)
    {
        if (Sample(pet, area) is not var (geometry, point))
            return null;
        tracker.AddPet(pet);
        (pet.AssignedArea, pet.AssignedAreaGeometry) = (area, geometry);
        pet.StartSteering(tracker, provider);
        pet.WarpTo(point, 0f);
        if (area.Blocker() is { } blocker)
            pet.AssignedAreaBlocker = blocker;
        pet.SetActive(true);
        // SetActive on the pet switches its parent's object when it has one, so the pet's own
        // object is switched on separately.
        pet.SceneObject.SetActive(true);
        Log.Info(
            PetSystemConstants.LOG_CATEGORY,
            () => Format("Placed {0} on mesh in area {1}", pet.SceneObject.Name, area.OwnerArea)
        );
        return pet;
    }

    private MapPet? MoveToMesh(MapPet pet, MapPetArea area)
    {
        if (Sample(pet, area) is not var (geometry, point))
            return null;
        (pet.AssignedArea, pet.AssignedAreaGeometry) = (area, geometry);
        pet.WarpTo(point, 0f);
        Log.Info(
            PetSystemConstants.LOG_CATEGORY,
            () => Format("Moved {0} to mesh in area {1}", pet.SceneObject.Name, area.OwnerArea)
        );
        return pet;
    }

    private (PetAreaGeometry Geometry, Vector3 Point)? Sample(MapPet pet, MapPetArea area)
    {
        var scale = area.Transform.LocalScale;
        var geometry = new PetAreaGeometry(
            projector.ProjectScreenToNavMesh(area.Transform.Position),
            area.GetExtrudedOutlineMesh(0f, new Vector2(scale.X, scale.Y))
        );
        if (
            !provider.SamplePosition(
                geometry.GetRandomNavMeshPosition(),
                PlacementReach,
                pet.GetAreaMask(),
                projector.LayerHeight,
                out var hit
            )
        )
            return null;
        return (geometry, projector.ProjectNavMeshToScreen(hit));
    }
}
