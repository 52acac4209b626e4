using Corvane;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MenuTutorial;
using CorvaneModules.Placements;
using CorvaneModules.ProfileAvatars;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.SeasonPass;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.ViewTutorials;
using Moravel.Pending;
using Moravel.SeasonPass;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>
    /// The season pass, first in the stage. Its play-level context counts every level but one played to help a
    /// teammate; its claims fly out quickly from the main view, while the ended view's leftovers get the full reward view.
    /// </summary>
    private SeasonPassSystem LoadSeasonPass()
    {
        var playLevelContext = new SeasonPassPlayLevelContext();
        playLevelContext.AddToRegistry(new SeasonPassPlayLevelNullContextProvider());
        playLevelContext.AddToRegistry(new SeasonPassLevelHelpContextProvider(new PendingLevelHelpState()));
        return new SeasonPassSystemBuilder(
            Result<IFeatureManager>(),
            Result<IConfigurationManager>(),
            Result<IConfigurationGetterFactory>(),
            Result<IUserSettings>(),
            Result<IPlacementRunnableRegistry>(),
            levelPlay.PlayFlowEvents,
            levelPlay.LevelPlaying.UncompletedLevelAttempts,
            Result<ISupportedGameItemsRegistry>(),
            Result<IShop>(),
            storyAndMap.Story.StorylineProgressionCollection,
            Result<IUIViewManager>(),
            storyAndMap.MainLevels.MainLevelsManager,
            offers.ConsecutiveOffers.offerControllerFactory,
            ViewAssetLinkerFactory.Build(),
            offers.ConsecutiveOffersClient.consecutiveOffersPrizeAssetProviders,
            Result<IVisualInventory>(),
            Result<IDownloadRequestFactory>(),
            Result<IExistenceQuerier>(),
            Result<ILivesManager>(),
            shared.MenuTutorials.Engine,
            playLevelContext,
            storyAndMap.Wardrobe.WardrobeSupportedGameItems,
            Result<IDeviceTier>(),
            Result<IAvatarFrameRequirementRepository>(),
            shared.TutorialPersistence,
            shared.QuickRewardFlows,
            shared.DefaultRewardFlows,
            Result<IInventoryManager>(),
            new SeasonPassMetadataUpgrader(),
            new SeasonPassRewardsAnimationFlowFactory()
        ).Build();
    }
}
