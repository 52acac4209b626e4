/*
 * Drives the pets from the main map's Stepped event: each Step first places queued pets, then
 * gives every spawned pet that has finished its last instruction a new destination and path. Pets
 * arrive through the loader's events and are either placed at once or queued with the spawner.
 * OnPetSpawned moves a placed pet from the queue to spawnedPets, and OnAreaUnloaded moves it back
 * when its area goes, so that a pet is either waiting or roaming.
 */
using CorvaneModules.PetInventory;
using Moravel.Map;
using Orvelind.Engine.Pooling;

namespace CorvaneModules.MapPets;

/// <summary>Keeps the pets of one main map roaming: places queued pets and sends every idle pet somewhere new.</summary>
public sealed class MapPetController
{
    private const float FailedPathWait = 3f;
    private const float MinimumWait = 1.5f;
    private const float WaitRange = 4.5f;
    private const float PointerReach = 100f;
    private const float PointerWait = 20f;

    private readonly MapPetSpawner spawner;
    private readonly IPetsEnabledQuery petsEnabledQuery;
    private readonly MapPetPositionProjector projector;
    private readonly MapPetDestinations destinations;
    private readonly SpawnedPets spawnedPets;
    private readonly IMapPetSpatialProvider provider;
    private readonly float navigationHeight;
    private readonly IMap map;

    public MapPetController(
        IMainMapController mainMapController,
        MapPetSpawner spawner,
        MapPetLoader loader,
        IPetsEnabledQuery petsEnabledQuery,
        MapPetPositionProjector projector,
        INavigationArea navigationArea,
        MapPetDestinations destinations,
        SpawnedPets spawnedPets,
        IMapPetSpatialProvider provider
    )
    {
        (this.spawner, this.petsEnabledQuery, this.projector) = (spawner, petsEnabledQuery, projector);
        (this.destinations, this.spawnedPets, this.provider) = (destinations, spawnedPets, provider);
        navigationHeight = navigationArea.HeightOffset;
        loader.OnPetMadeAvailable += OnPetMadeAvailable;
        loader.OnPetDisabled += OnPetDisabled;
        spawner.Areas.AreaUnloaded += OnAreaUnloaded;
        map = mainMapController.Map;
        mainMapController.Stepped += Step;
    }

    public SpawnedPets SpawnedPets => spawnedPets;

    /// <summary>
    /// Holds back new placements and destinations only: a pet already under way is stepped by its
    /// own late update and finishes its walk.
    /// </summary>
    public bool PetsAllowed() => map.Visible && map.InteractionEnabled && petsEnabledQuery.PetsEnabled();

    public void Step(float deltaTime)
    {
        if (!PetsAllowed())
            return;
        if (spawner.HasPetsToSpawn())
            TrySpawnPets();
        // A copy, as instructions may spawn or remove pets; borrowed, as this runs every frame.
        using var pets = Scratch<MapPet>.Borrow();
        spawnedPets.CopyTo(pets.Items);
        foreach (var pet in pets.Items)
            if (pet.IsReadyForInstructions)
                SetRandomDestination(pet);
    }

    public void TrySpawnPets()
    {
        foreach (var pet in spawner.TrySpawnQueuedPets())
            OnPetSpawned(pet);
    }

    public void SetRandomDestination(MapPet pet)
    {
        // A pet without ground, or one whose draw fails below, is given no wait, so it is still
        // ready and is tried again on the next Step.
        if (pet.AssignedAreaGeometry is not { } geometry)
            return;
        if (!destinations.GetRandomPositionFromArea(pet, geometry, out var destination))
            return;
        if (CalculatePath(pet.Transform.Position, destination, pet.GetAreaMask()) is { } path)
        {
            var wait = GetRandomWaitTime();
            // Recorded only once a route exists, so that a place no pet is heading for does not
            // keep others away.
            destinations.RecordDestination(pet, destination);
            pet.SetPath(path, wait);
        }
        else
        {
            Log.Warning(PetSystemConstants.LOG_CATEGORY, () => $"Pathing failed for {pet.SceneObject.Name}");
            // Keeps the pet busy for a while, so that the route search is not repeated on every
            // Step.
            pet.Wait(FailedPathWait);
        }
    }

    public void EnablePetsAfterTask() => spawnedPets.EnableAll();

    public void DisablePetsDuringTask()
    {
        // Without this, the next allowed Step would place waiting pets in the middle of the task.
        // EnablePetsAfterTask brings back spawned pets only; in this class, a pet dropped here is
        // queued again through OnPetMadeAvailable.
        spawner.ClearSpawnQueue();
        spawnedPets.DisableAll();
    }

    public List<Vector3>? CalculatePath(Vector3 startPos, Vector3 endPos, int areaMask) =>
        provider.GetNavigationPath(startPos, endPos, areaMask, navigationHeight);

    /// <summary>
    /// A random value of 0.5 gives 1.5 + 4.5 * 0.5 = 3.75.
    /// </summary>
    public static float GetRandomWaitTime() => MinimumWait + WaitRange * SharedRandom.Value;

    public void SpawnPetInArea(MapPet pet, MapPetArea area)
    {
        var alreadySpawned = spawnedPets.Contains(pet);
        // A pet already on the map is only moved, so it is not announced as spawned a second time;
        // when no floor is found, a queued pet stays queued.
        if (spawner.PlacePetOnSpecificPetArea(pet, area, alreadySpawned) is { } placed && !alreadySpawned)
            OnPetSpawned(placed);
    }

    /// <summary>For debugging: puts the pet where the pointer is.</summary>
    public void SetPositionFromMousePosition(MapPet pet, Vector2 pointerOnMap)
    {
        if (SampleAtPointer(pet, pointerOnMap) is { } point)
            pet.WarpTo(point, PointerWait);
    }

    /// <summary>For debugging: sends the pet to where the pointer is.</summary>
    public void SetDestinationFromMousePosition(MapPet pet, Vector2 pointerOnMap)
    {
        // The point is not recorded with the destinations, so the draws of other pets do not keep
        // clear of it.
        if (
            SampleAtPointer(pet, pointerOnMap) is { } point
            && CalculatePath(pet.Transform.Position, point, pet.GetAreaMask()) is { } path
        )
            pet.SetPath(path, PointerWait);
    }

    private Vector3? SampleAtPointer(MapPet pet, Vector2 pointerOnMap) =>
        provider.SamplePosition(
            projector.ProjectScreenToNavMesh(new Vector3(pointerOnMap, 0f)),
            PointerReach,
            pet.GetAreaMask(),
            navigationHeight,
            out var hit
        )
            ? projector.ProjectNavMeshToScreen(hit)
            : null;

    private void OnPetMadeAvailable(MapPet pet, bool justAdded)
    {
        if (spawnedPets.Contains(pet) || spawner.HasPetQueued(pet))
            return;
        // The pattern matches a list of exactly one pet. When no area takes a newly added pet the
        // list is empty, and the pet joins the queue like the others.
        if (justAdded && spawner.PlacePetOnMeshIgnoringCapacity(pet) is [var placed])
            OnPetSpawned(placed);
        else
            spawner.QueueSpawn(pet);
    }

    private void OnPetSpawned(MapPet pet)
    {
        spawnedPets.Add(pet);
        // Runs after the spawner has returned its list, so the removal cannot disturb its loop;
        // for a pet that was never queued it does nothing.
        spawner.DequeueSpawn(pet);
    }

    /// <summary>
    /// A pet whose area leaves with its scene, as when the map switches to another zone, has no ground to walk: it
    /// leaves the map and waits in the queue for an area of the zone now shown, so that it never stands where the
    /// zone has no pet floor, drawing destinations that cannot be found.
    /// </summary>
    private void OnAreaUnloaded(MapPetArea area)
    {
        using var pets = Scratch<MapPet>.Borrow();
        // Copied first, because the loop removes pets from spawnedPets.
        spawnedPets.CopyTo(pets.Items);
        foreach (var pet in pets.Items)
        {
            if (!ReferenceEquals(pet.AssignedArea, area))
                continue;
            spawnedPets.Remove(pet);
            (pet.AssignedArea, pet.AssignedAreaGeometry, pet.AssignedAreaBlocker) = (null, null, null);
            // The queue is a plain list that would accept the same pet twice, and so try to place
            // it twice.
            if (!spawner.HasPetQueued(pet))
                spawner.QueueSpawn(pet);
            Log.Info(
                PetSystemConstants.LOG_CATEGORY,
                () => $"{pet.SceneObject.Name} left the map with its area in {area.OwnerArea}"
            );
        }
    }

    private void OnPetDisabled(MapPet pet)
    {
        // The pet may be waiting or roaming at this moment, so it is taken out of both.
        spawner.DequeueSpawn(pet);
        spawnedPets.Remove(pet);
    }
}
