/*
 * Builds the wardrobe from the shop, inventory, configuration and tutorial services, then a second
 * system that joins it to the story. Load gets both results: the wardrobe goes on to later stages,
 * while the action logic factory goes to the map's builder. That is why the wardrobe is loaded
 * after the story and before the map.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The wardrobe, and the story's steps that dress the characters.</summary>
    private (WardrobeSystem Wardrobe, IWardrobeMapActionLogicFactory Actions) LoadWardrobe(StorySystem story)
    {
        // The tutorial engine and condition registry are the shared ones from stage 3. Stage 8
        // adds its conditions to that same registry, after this build.
        var wardrobe = new WardrobeSystemBuilder(
            Result<IDownloadRequestFactory>(),
            Result<IUserSettings>(),
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            shared.MainProgression,
            Result<IUIController>(),
            Result<IFlowStack>(),
            Result<IProducts>(),
            Result<IAnalytics>(),
            Result<IShop>(),
            Result<ISupportedGameItemsRegistry>(),
            Result<IGameItemAssetsProviderRegistry>(),
            Result<IGameItemAssetsFactory>(),
            Result<IPlacementRunnableRegistry>(),
            Result<BasicDialogViewController>(),
            Boot.LifeCycleEvents,
            new InventoryDisplayHelper(Result<IInventoryManager>()),
            Result<IButtonAreaModel>(),
            Result<IVisualInventory>(),
            Result<IInventoryManager>(),
            shared.MenuTutorials.Engine,
            shared.MenuTutorials.ConditionRegistry
        ).Build();
        // Of the second system only the map action logic factory is kept. It is built over the
        // story's events and the wardrobe made above, so the map's actions work on the same
        // wardrobe that later stages receive.
        return (wardrobe, new WardrobeRurezeBuilder(story.Events, wardrobe).Build().MapActionLogicFactory);
    }
}
