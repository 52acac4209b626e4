using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.GameItems;
using CorvaneModules.LocationHub;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.ShopItemPurchasing;
using Moravel.Props;
using Moravel.Story.ThemedStory;

namespace Moravel.Booting;

internal sealed partial class Stage13HubAndPets
{
    /// <summary>The props that a themed story's offer unlocks, why a themed chapter waits, and its offers.</summary>
    private void LoadThemedStoryProps()
    {
        var themed = mapHooks.ThemedStory;
        _ = new PremiumPropUnlocker(
            storyAndMap.Props.Model,
            Result<IRurezeAssetLoader>(),
            themed.OfferPurchaseModel,
            storyAndMap.Story.StorylineProgressionCollection,
            themed.SetupCollection
        );
        _ = new ThemedChapterLimitReasonLabelController(
            themed.StorylineSetups,
            storyAndMap.Story.StorylineProgressionCollection
        );
        LoadThemedStoryOffers();
    }

    /// <summary>
    /// The locations tab's switch between the garden's Halloween and everyday looks; it follows every prop change
    /// from here on, to know the look a prop had before its Halloween one.
    /// </summary>
    private void LoadHalloweenPropSwitch(LocationHubSystem locationHub) =>
        _ = new ThemedStoryClient.HalloweenPropSwitchSystemBuilder(
            Result<CorvaneModules.UserSettings.IUserSettings>(),
            Result<IUIViewManager>(),
            Result<IRurezeAssetLoader>(),
            storyAndMap.Props.Model,
            Result<CorvaneModules.PuzzleGames.GameCore.IFlowStack>(),
            locationHub.TemplateEntries,
            storyAndMap.Story.StorylineProgressionCollection,
            locationHub.LocationSwitch
        ).Build();

    /// <summary>
    /// The running storyline's offer tiers, sold from the zone's offers button through the shop; a bought tier is an
    /// item of the purchase, given when the shop hands it out.
    /// </summary>
    private void LoadThemedStoryOffers()
    {
        var themed = mapHooks.ThemedStory;
        var shop = Result<IShop>();
        Result<ISupportedGameItemsRegistry>()
            .RegisterSupportedGameItems(
                new CorvaneModules.ThemedStoryEvent.Offers.ThemedStoryOfferSupportedGameItems(
                    themed.OfferPurchaseModel,
                    themed.PendingPurchases
                )
            );
        var offers = new CorvaneModules.ThemedStoryEvent.Offers.ThemedStoryOffersFlow(
            Result<IViewPresenter>(),
            themed.ThemedStoryResourcesModel,
            themed.Orchestrator,
            themed.OfferPurchaseModel,
            themed.OfferAvailabilityModel,
            new CorvaneModules.SpecialOffers.PriceFormatter(Result<CorvaneModules.InAppPurchase.IProducts>()),
            shop,
            themed.PendingPurchases,
            new InventoryDisplayHelper(Result<IInventoryManager>())
        );
        _ = new CorvaneModules.ThemedStoryEvent.Offers.ThemedOffersSideButtonHandler(
            Result<IButtonAreaModel>(),
            themed.ThemedStoryResourcesModel,
            themed.Orchestrator,
            themed.AssetBundleModelFactory,
            themed.OfferPurchaseModel,
            offers
        );
    }
}
