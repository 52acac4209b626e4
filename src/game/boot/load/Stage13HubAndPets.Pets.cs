using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.LocationHub;
using CorvaneModules.MapPets;
using CorvaneModules.PetInventory;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;
using Moravel.GameUI;
using Moravel.LevelPlay;
using Moravel.Pets;
using Moravel.Story.ThemedStory;
using EndOfContentAssets = CorvaneModules.GameCore.EndOfContentForRureze.AssetModel;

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
        story.MapActionLogicRegistry.Register(new MapActionGrantPetLogic(pets.Inventory));
        PetConsoleCommands.Inventory = pets.Inventory;
        return pets;
    }
}
