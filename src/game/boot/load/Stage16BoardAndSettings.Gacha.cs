using Corvane.GameCore.ButtonArea;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.FeatureManager;
using CorvaneModules.Gacha;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using Moravel.Gacha;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>
    /// The gacha, after the game board's handler. The game's own token vetoes come first in its play-level context:
    /// every level counts, except one played to help a teammate.
    /// </summary>
    private GachaSystem LoadGacha()
    {
        // The garden on the screen, for a reveal at its rest that comes after frames in which the player could open a
        // view of their own.
        var restWatch = mapHooks.GardenRest;
        var playLevelContext = new GachaSystemPlayLevelContext();
        playLevelContext.AddToRegistry(new GachaSystemPlayLevelNullContextProvider());
        playLevelContext.AddToRegistry(new GachaSystemLevelHelpContextProvider(teamFeatures.LevelHelps.levelHelpState));
        var gacha = new GachaSystemBuilder(
            Result<IFeatureManager>(),
            Result<IConfigurationGetterFactory>(),
            Result<IConfigurationManager>(),
            Result<IUserSettings>(),
            storyAndMap.MainLevels.MainLevelsManager,
            storyAndMap.Story.StorylineProgressionCollection,
            storyAndMap.Story.Events,
            Result<IPlacementRunnableRegistry>(),
            playLevelContext,
            levelPlay.PlayFlowEvents,
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            Result<IInventoryManager>(),
            Result<IShop>(),
            Result<ISupportedGameItemsRegistry>(),
            Result<IButtonAreaModel>(),
            Result<CorvaneModules.BriskUi.IViewPresenter>(),
            Result<CorvaneModules.Analytics.Interfaces.IAnalytics>(),
            Result<IFlowStack>(),
            Result<IShopViewFlowFactory>(),
            offers.ConsecutiveOffers.offerControllerFactory,
            ViewAssetLinkerFactory.Build(),
            Result<IDownloadRequestFactory>(),
            Result<IExistenceQuerier>(),
            levelPlay.PlayLevel.PlayLevelFactory,
            levelPlay.PlayLevel.QuitConsequencesController,
            storyAndMap.Wardrobe.WardrobeSupportedGameItems,
            storyAndMap.LiveVersion.LiveVersionManager,
            teamFeatures.LevelHelps.levelHelpState,
            offers.ConsecutiveOffersClient.consecutiveOffersPrizeAssetProviders,
            Result<CorvaneModules.TieredPerformance.IDeviceTier>(),
            Result<CorvaneModules.Tooltips.ITooltipListener>(),
            Result<CorvaneModules.ViewTutorials.ITutorialConditionRegistry>(),
            Result<CorvaneModules.GameCore.Inventory.IVisualInventory>(),
            Result<CorvaneModules.InAppPurchase.IProducts>(),
            shared.DefaultRewardFlows,
            restWatch,
            Result<CorvaneModules.SystemInformation.ISystemInfo>().GetDeviceId
        ).Build();
        // A store pull that the store settles while the player is in the garden is shown as soon as the garden rests,
        // in the garden and in a themed zone alike, after the rest's own turn on the same pass.
        var idleReveals = new GachaSystemIdleReveals(
            gacha.GameItemsHandler,
            mapHooks.MapIdlePlacements.IsFreeForAView,
            restWatch.Settling
        );
        storyAndMap.MapSystem.MainMapStateFactory.StateCreated += state =>
            state.MapIdleHook.Register(idleReveals.ShowIfIdle);
        mapHooks.ThemedStory.ThemeMapStateFactory.StateCreated += state =>
            state.MapIdleHook.Register(idleReveals.ShowIfIdle);
        // The wardrobe sells the gacha's outfits through the gacha, after the chains of offers and the season pass.
        new Moravel.Wardrobes.GachaWardrobeSystemBuilder(
            gacha.FeatureDataProvider,
            gacha.AssetFactory,
            gacha.FlowController,
            storyAndMap.Wardrobe.OutfitActivatorsRegistry,
            storyAndMap.Wardrobe.CustomPurchaseProviderRegistry
        ).Build();
        return gacha;
    }
}
