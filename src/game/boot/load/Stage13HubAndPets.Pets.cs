/*
 * Builds the pet inventory first and then connects it to the map, the migration, the story's map
 * actions and the console commands. Each of these takes the same pets.Inventory, so a pet granted
 * by the story lands in the inventory that the garden's pets are built over.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.MapPets;
using CorvaneModules.PetInventory;
using CorvaneModules.UserSettings;
using Moravel.Pets;

namespace Moravel.Booting;

internal sealed partial class Stage13HubAndPets
{
    /// <summary>The owned pets, the pets on the garden, the story's grant step and the migration of older pets.</summary>
    private PetInventorySystem LoadPets()
    {
        var mapSystem = storyAndMap.MapSystem;
        var story = storyAndMap.Story;
        var pets = new PetInventorySystemBuilder(
            Result<IUserSettings>(),
            Result<IAnalytics>(),
            Result<ISupportedGameItemsRegistry>(),
            Result<IGameItemAssetsProviderRegistry>(),
            Result<IGameItemAssetsFactory>()
        ).Build();
        var spatialProvider = new PetSpatialProvider(mapSystem.MainMapStateFactory);
        _ = new MapPetSystemBuilder(
            pets.Inventory,
            pets.Database,
            story.StoryControllerFactory,
            mapSystem.MainMapStateFactory,
            storyAndMap.Props.Model,
            storyAndMap.TaskMapRestorer,
            story.TaskRunEvents,
            spatialProvider
        ).Build();
        _ = new PetPendingMigrationUnlocker(
            Result<IUserSettings>(),
            pets.Inventory,
            Result<ApplicationLifeCycleEvents>()
        );
        // Adds the grant step to the registry that the story of stage 7 already owns, which is
        // possible only now that the inventory exists.
        story.MapActionLogicRegistry.Register(new MapActionGrantPetLogic(pets.Inventory));
        // A static member, so the commands reach the inventory without a reference from this
        // stage; a second load would replace it.
        PetConsoleCommands.Inventory = pets.Inventory;
        return pets;
    }
}
