/*
 * Creates a fresh set of pet collaborators for one main map on each call and returns the
 * controller that drives them. The projector and the controller receive the same navigation area,
 * and the controller and the task handler receive the same loader, so each pair works on shared
 * state. Loading comes last because it announces pets while it runs.
 */
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.MapPets;

/// <summary>Builds the pet controller of one main map, with its areas, spawner, destinations and task hooks.</summary>
public sealed class MapPetControllerFactory(
    IPetInventory inventory,
    IPetDatabase database,
    IPetsEnabledQuery petsEnabledQuery,
    IPropsModel propsModel,
    ITaskRunEvents taskRunEvents,
    IStoryTaskMapRestorer restorer,
    IMapPetSpatialProvider provider
)
{
    public MapPetController Build(IMainMapController mainMapController)
    {
        var map = mainMapController.Map;
        var navigationArea = new PetNavigationArea();
        var projector = new MapPetPositionProjector(navigationArea, provider);
        var loader = new MapPetLoader(inventory, database, mainMapController);
        var tracker = new MapMoveableTracker(map.AreaSceneController, map.Areas);
        tracker.Initialize();
        var areas = new MapPetAreas(propsModel, mainMapController, provider);
        var spawner = new MapPetSpawner(areas, projector, tracker, provider);
        var destinations = new MapPetDestinations(projector, provider);
        var controller = new MapPetController(
            mainMapController,
            spawner,
            loader,
            petsEnabledQuery,
            projector,
            navigationArea,
            destinations,
            new SpawnedPets(),
            provider
        );
        // Nothing here keeps the handler: the task events and the restorer hold it through the
        // delegates it registers in its constructor.
        _ = new TaskEventHandler(loader, controller, taskRunEvents, restorer);
        // Raises OnPetMadeAvailable before it returns, so whoever subscribes to the loader later
        // misses the pets announced here.
        loader.LoadPets(map);
        return controller;
    }
}
