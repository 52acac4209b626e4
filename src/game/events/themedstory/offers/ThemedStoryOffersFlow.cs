/*
 * Opens a view with one display per offer tier, ties each display to a purchase and redraws them
 * when a purchase ends. Buy turns a tier into a shop request, but ownership is not recorded here:
 * ThemedStoryOfferSupportedGameItems does that when the shop hands out the tier item that Buy
 * adds. The storyline id is taken once at opening, so a view keeps selling for the storyline it
 * was opened with.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.InAppPurchasing;
using CorvaneModules.ThemedStoryEvent.Offers.Availability;
using CorvaneModules.ThemedStoryEvent.Views;

namespace CorvaneModules.ThemedStoryEvent.Offers;

/// <summary>
/// Sells the running storyline's offer tiers from one view of a display a tier: a tier is bought through the shop,
/// in coins, from the store or for nothing, together with an item that records the tier as owned when the shop
/// hands the purchase out; a store purchase is kept as pending until then. A tier waits for the one before it.
/// </summary>
public sealed class ThemedStoryOffersFlow(
    IViewPresenter viewPresenter,
    IThemedStoryResourcesModel resources,
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryOfferPurchaseModel offerPurchaseModel,
    IThemedStoryOfferAvailabilityModel availability,
    IPriceFormatter priceFormatter,
    IShop shop,
    IPersistedPendingPurchases pendingPurchases,
    IInventoryDisplayHelper inventoryDisplayHelper
)
{
    public const string AnalyticsTag = "themedStoryOffer";

    /// <summary>Opens the view over whatever shows; without a running storyline there is nothing to sell.</summary>
    public ThemedStoryOffersView? Open()
    {
        if (orchestrator.GetActiveFeatureSetup() is not { } setup)
            return null;
        var view = resources.CreateThemedStoryOffersView();
        viewPresenter.ShowViewInstance(view);
        var offers = offerPurchaseModel.GetOffers();
        for (var tier = 0; tier < view.Displays.Count; tier++)
        {
            var display = view.Displays[tier];
            // A display needs both an offer and a place within the setup's tier count: with 4
            // displays, 3 offers and a count of 2, displays 2 and 3 are hidden.
            if (tier >= offers.Count || tier >= setup.OfferTierCount)
            {
                display.SceneObject.SetActive(false);
                continue;
            }
            // A for loop's variable is shared by all lambdas made in it, so without this copy each
            // tap would use the value left when the loop ended.
            var index = tier;
            display.PurchaseClicked += () => Buy(view, setup.StorylineId, index, offers[index]);
        }
        Refresh(view, setup.StorylineId, offers);
        return view;
    }

    private void Refresh(ThemedStoryOffersView view, string storylineId, IReadOnlyList<ThemedStoryOfferSetup> offers)
    {
        // The shop's callback can arrive after the player has closed the view, whose displays must
        // then be left alone.
        if (!view.IsAlive())
            return;
        for (var tier = 0; tier < view.Displays.Count && tier < offers.Count; tier++)
        {
            var offer = offers[tier];
            view.Displays[tier]
                .Initialize(
                    new(
                        offer,
                        priceFormatter.GetPrice(PriceType(offer.OfferType), FullIdentifier(offer), offer.CoinCost),
                        offer.PercentSaved,
                        tier,
                        offerPurchaseModel.IsOfferTierPurchased(storylineId, tier)
                    ),
                    inventoryDisplayHelper,
                    availability.GetOfferUnavailableReason(tier, storylineId)
                );
        }
    }

    private void Buy(ThemedStoryOffersView view, string storylineId, int tier, ThemedStoryOfferSetup offer)
    {
        // Checked again at the tap, because a display can still be tapped while a purchase runs,
        // or when its tier is owned or locked. Tier 1 stops here, without a message, until tier 0
        // is owned.
        if (
            shop.IsPurchasing
            || offerPurchaseModel.IsOfferTierPurchased(storylineId, tier)
            || !availability.IsOfferAvailable(tier, storylineId)
        )
            return;
        // The tier item travels with the contents, so handing out the purchase also records the
        // tier; without it the player would get the goods and the tier would stay unowned. Tier 1
        // of the storyline Christmas gets the item id "Christmas-1".
        List<GameItem> items =
        [
            .. offer.ItemContents.Select(content => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = content.ItemId,
                Amount = content.Amount,
            }),
            ThemedStoryOfferSupportedGameItems.TierItem(storylineId, tier),
        ];
        PendingPurchase? pending = null;
        PurchaseDTO request;
        if (offer.OfferType == ThemedStoryOfferType.IAP)
        {
            pending = new()
            {
                IAPIdentifier = FullIdentifier(offer),
                StorylineId = storylineId,
                OfferTierIndex = tier,
                Reward = [.. offer.ItemContents],
            };
            // Saved before the store is asked, so the record survives a game that ends in the
            // middle of the purchase. Records are kept by product identifier, so a new one
            // replaces an earlier one for the same product.
            pendingPurchases.SetPendingPurchase(pending);
            request = new(pending.IAPIdentifier, items);
        }
        else
            request = new(offer.OfferType == ThemedStoryOfferType.Coin ? offer.CoinCost : 0, view, items);
        Log.Info("ThemedStory", () => $"Buying offer tier {tier} of {storylineId} ({offer.OfferType})");
        shop.Purchase(
            request,
            AnalyticsTag,
            bought =>
            {
                // Comes before Refresh, which reads ownership afresh, so a tier recorded during
                // the handout shows as owned and the next one as open.
                shop.DistributeCompletedPurchases();
                // A store purchase that did not go through leaves nothing to deliver.
                if (!bought && pending is not null)
                    pendingPurchases.DeletePendingPurchase(pending);
                Refresh(view, storylineId, offerPurchaseModel.GetOffers());
            }
        );
    }

    /// <summary>
    /// Types other than IAP and Coin are shown as free, which matches Buy, where they cost 0 coins;
    /// the two mappings must stay in step.
    /// </summary>
    private static SpecialOfferTypeEnum PriceType(ThemedStoryOfferType type) =>
        type switch
        {
            ThemedStoryOfferType.IAP => SpecialOfferTypeEnum.IAP,
            ThemedStoryOfferType.Coin => SpecialOfferTypeEnum.Coins,
            _ => SpecialOfferTypeEnum.Free,
        };

    /// <summary>
    /// Used for both the price and the purchase, so that both name the same product. An offer
    /// without an identifier gives an empty string, not the bare prefix.
    /// </summary>
    private static string FullIdentifier(ThemedStoryOfferSetup offer) =>
        string.IsNullOrEmpty(offer.IAPIdentifier) ? "" : InAppProductCorvaneInfo.IdentifierPrefix + offer.IAPIdentifier;
}
