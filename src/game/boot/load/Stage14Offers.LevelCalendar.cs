using Corvane.GameCore.ButtonArea;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LevelCalendar;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using Moravel.ConsecutiveOffers;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>
    /// The level calendar, after the out-of-moves purchases: its day gifts come behind the common reward flows' gift,
    /// its special prizes are the consecutive offers', and the play button's change plays when it has been shown.
    /// </summary>
    private LevelCalendarSystem LoadLevelCalendar(
        ConsecutiveOffersClientSystemBuilder.ConsecutiveOffersClientSystem client,
        ConsecutiveOffersSystem offers
    ) =>
        new LevelCalendarSystemBuilder(
            Result<IFeatureManager>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IUserSettings>(),
            Result<IUIViewManager>(),
            Result<IConfigurationManager>(),
            levelPlay.PlayFlowEvents,
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IButtonAreaModel>(),
            Result<IFlowStack>(),
            Result<IAssetBundleDownloader>(),
            Result<IAvailableAssetBundleHandler>(),
            hubAndPets.CommonRewardFlows.RewardControllerFactory,
            hubAndPets.CommonRewardFlows.RewardTypeResolverFactory,
            shared.BasicRewardFlows,
            mapHooks.Tournaments.EndOfContent.AttemptsTournamentMapViewHelper,
            client.consecutiveOffersPrizeAssetProviders,
            offers.offerControllerFactory,
            Result<IShop>(),
            Result<IDeviceTier>(),
            Result<IVisualInventory>(),
            mapHooks.PlayLevelButtonAnimations
        ).Build();
}
