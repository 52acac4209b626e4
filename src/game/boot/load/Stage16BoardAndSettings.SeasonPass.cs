/*
 * Builds the season pass and then ties the wardrobe's season outfits to the finished system. Load
 * runs this before the rest of stage 16, and the returned system travels on from there:
 * LoadUserSupport takes its data, activation and progression for support's gifts, and the Built
 * record carries it to stage 17, which registers its two handlers and gives it a place on the game
 * board. What it needs comes from services asked for by type through Result and from the records
 * of earlier stages, so those stages must have loaded first.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.SeasonPass;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using Moravel.SeasonPass;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>
    /// The season pass, first in the stage. Its play-level context counts every level but one played to help a
    /// teammate; its claims fly out quickly from the main view, while the ended view's leftovers get the full reward view.
    /// The wardrobe's season outfits are sold through it.
    /// </summary>
    private SeasonPassSystem LoadSeasonPass()
    {
        // Both providers are added before the context goes to the builder, so anything that reads
        // it during Build already finds them.
        var playLevelContext = new SeasonPassPlayLevelContext();
        playLevelContext.AddToRegistry(new SeasonPassPlayLevelNullContextProvider());
        // Takes the same level help state that stage 17 gives to the season pass's area on the
        // game board, so both judge a helped level from one source.
        playLevelContext.AddToRegistry(new SeasonPassLevelHelpContextProvider(teamFeatures.LevelHelps.levelHelpState));
        // The arguments are positional, so a new one must go exactly where the constructor expects
        // it. QuickRewardFlows stands before DefaultRewardFlows, and each serves a different view.
        // All arguments are evaluated, left to right, before the builder exists.
        var system = new SeasonPassSystemBuilder(
            Result<IFeatureManager>(),
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            Result<IUserSettings>(),
            Result<IPlacementRunnableRegistry>(),
            levelPlay.PlayFlowEvents,
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            levelPlay.PlayLevel.PlayLevelFactory,
            levelPlay.PlayLevel.QuitConsequencesController,
            Result<ISupportedGameItemsRegistry>(),
            Result<IShop>(),
            Result<Corvane.GameCore.ButtonArea.IButtonAreaModel>(),
            storyAndMap.Story.Events,
            Result<CorvaneModules.PuzzleGames.GameCore.IFullScreenManager>(),
            storyAndMap.Story.StorylineProgressionCollection,
            Result<IUIViewManager>(),
            storyAndMap.MainLevels.MainLevelsManager,
            offers.ConsecutiveOffers.offerControllerFactory,
            ViewAssetLinkerFactory.Build(),
            Result<CorvaneModules.UserAccounts.IAccount>(),
            Result<CorvaneModules.UserImages.IUserImagesUpdater>(),
            offers.ConsecutiveOffersClient.consecutiveOffersPrizeAssetProviders,
            Result<CorvaneModules.InAppPurchase.IProducts>(),
            Result<IVisualInventory>(),
            Result<IDownloadRequestFactory>(),
            Result<IExistenceQuerier>(),
            Result<ILivesManager>(),
            shared.MenuTutorials.Engine,
            shared.MenuTutorials.ConditionRegistry,
            playLevelContext,
            storyAndMap.Wardrobe.WardrobeSupportedGameItems,
            storyAndMap.LiveVersion.LiveVersionManager,
            Result<IDeviceTier>(),
            Result<IAvatarFrameRequirementRepository>(),
            Result<CorvaneModules.BriskUi.SharedViewControllers.SpinnerViewController>(),
            shared.TutorialPersistence,
            shared.QuickRewardFlows,
            shared.DefaultRewardFlows,
            Result<IInventoryManager>(),
            new SeasonPassMetadataUpgrader(),
            new SeasonPassRewardsAnimationFlowFactory(),
            Result<CorvaneModules.Analytics.Interfaces.IAnalytics>(),
            Result<CorvaneModules.Tooltips.ITooltipListener>(),
            Result<CorvaneModules.GameCore.UI.IUIController>()
        ).Build();
        // The wardrobe sells the season's outfits through the season pass, after the chains of offers.
        new Moravel.Wardrobes.SeasonPassWardrobeSystemBuilder(
            system.FeatureDataProvider,
            system.FeatureActivation,
            system.SeasonPassFlow,
            storyAndMap.Wardrobe.CustomPurchaseProviderRegistry,
            storyAndMap.Wardrobe.OutfitActivatorsRegistry
        ).Build();
        // The wardrobe was wired to this very instance, so hand it on rather than building a
        // second one, which would have an activation of its own.
        return system;
    }
}
