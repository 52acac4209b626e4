using CorvaneModules.Foundation;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.MapPets;

/// <summary>The pets on the garden map; it holds nothing, its controllers live through their subscriptions.</summary>
public sealed record PetSystem : ISystem;

/// <summary>Builds a pet controller for every main map state that the map makes.</summary>
public sealed class MapPetSystemBuilder(
    IPetInventory inventory,
    IPetDatabase database,
    IStoryControllerFactory storyControllerFactory,
    IMainMapStateFactory mainMapStateFactory,
    IPropsModel propsModel,
    IStoryTaskMapRestorer restorer,
    ITaskRunEvents taskRunEvents,
    IMapPetSpatialProvider provider
) : SystemBuilder<PetSystem>
{
    /// <summary>The controller of the latest main map, for the console and tests.</summary>
    public static MapPetController? Latest { get; private set; }

    public override PetSystem Build()
    {
        var query = new DevicePetsEnabledQuery(storyControllerFactory);
        var factory = new MapPetControllerFactory(
            inventory,
            database,
            query,
            propsModel,
            taskRunEvents,
            restorer,
            provider
        );
        mainMapStateFactory.StateCreated += state => Latest = factory.Build(state.MainMapController);
        return new PetSystem();
    }
}
