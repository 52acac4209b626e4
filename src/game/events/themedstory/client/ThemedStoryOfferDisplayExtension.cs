/*
 * Fills one offer's display from its display info. SetupDisplay sets the button, saving, badge and
 * header only while the offer is unpurchased, then sets the frame and the contents in either case.
 * ShowContents draws lives and coins from the list first and turns what remains into copies of the
 * reward template. It can run again on the same display, since it removes its earlier copies
 * before adding new ones.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Offers;
using CorvaneModules.ThemedStoryEvent.Offers.Availability;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace ThemedStoryClient;

/// <summary>
/// The look of one offer tier: its price or FREE on the button, its saving, its tier's frame, header and badge, and
/// what it holds, lives and coins in their own places and every other item as an icon with its amount.
/// </summary>
[Authored]
public sealed class ThemedStoryOfferDisplayExtension : Component, IThemedStoryOfferDisplayExtension
{
    private SceneObject purchaseButton = null!;

    private SceneObject pricesPivot = null!;

    private UILabel saveText = null!;

    private UILabel saveSubText = null!;

    private ThemedStoryOfferTierObject frame = null!;

    private ThemedStoryOfferTierObject headerImage = null!;

    private ThemedStoryOfferTierObject saveBadge = null!;

    private SceneObject livesPivot = null!;

    private UILabel livesText = null!;

    private SceneObject coinsPivot = null!;

    private UILabel coinsText = null!;

    private RewardItem rewardItemTemplate = null!;

    private UILayout rewardLayout = null!;

    private UILabel unavailableReasonText = null!;

    private List<UIFontStyle> badgeFontStyles = [];

    public void SetupDisplay(
        ThemedStoryOfferDisplayInfo displayInfo,
        IInventoryDisplayHelper inventoryDisplayHelper,
        IOfferUnavailableReason? unavailableReason
    )
    {
        var tier = displayInfo.OfferTierIndex;
        var type = displayInfo.OfferSetup.OfferType;
        if (!displayInfo.Purchased)
        {
            // Inactive children are searched too, so a label that is hidden at this moment still
            // gets its text.
            if (purchaseButton.GetInChildren<UILabel>(includeInactive: true) is { } title)
            {
                // An offer type other than these two leaves the template's own title on the
                // button.
                if (type == ThemedStoryOfferType.IAP)
                    title.text = displayInfo.purchasePrice;
                else if (type == ThemedStoryOfferType.Free)
                    title.text = L.Get("FREE");
            }
            if (type != ThemedStoryOfferType.IAP)
                pricesPivot.SetActive(false);
            else
            {
                saveText.text = string.Format(L.Get("{0}%"), displayInfo.savePercent);
                // A tier without a style of its own keeps the template's font: with three styles,
                // tiers 0 to 2 are styled and tier 3 is not.
                if (tier >= 0 && tier < badgeFontStyles.Count)
                    saveText.fontStyle = saveSubText.fontStyle = badgeFontStyles[tier];
            }
            saveBadge.SetTier(tier);
            headerImage.SetTier(tier);
        }
        // Names the tier just below as the one to buy: tier 2 asks for Silver, and any other tier
        // asks for Bronze.
        if (unavailableReason is OfferRequiresEarlierOffer)
            unavailableReasonText.text = string.Format(
                L.Get("Purchase {0} Tier"),
                tier == 2 ? L.Get("Silver") : L.Get("Bronze")
            );
        frame.SetTier(tier);
        ShowContents(displayInfo.OfferSetup, inventoryDisplayHelper);
    }

    private void ShowContents(ThemedStoryOfferSetup offer, IInventoryDisplayHelper inventoryDisplayHelper)
    {
        // Works on a copy, because TakeFirst removes entries and the offer's own contents must
        // stay whole for the next showing.
        List<ItemAmount> contents = [.. offer.ItemContents];
        // Taking these out first keeps them from appearing twice. Lives, coins and one booster
        // leave only the booster for the icon loop.
        var lives = TakeFirst(contents, InventoryItem.UnlimitedLives);
        var coins = TakeFirst(contents, InventoryItem.Coin);
        livesPivot.SetActive(lives is not null);
        if (lives is not null)
            livesText.text = inventoryDisplayHelper.GetFormattedQuantity(lives);
        coinsPivot.SetActive(coins is not null);
        if (coins is not null)
            coinsText.text = L.FormatNumber(coins.Amount);

        // A display shown again after a purchase lists its contents anew.
        foreach (var old in rewardLayout.Transform.Children.ToList())
            if (
                old.SceneObject != rewardItemTemplate.SceneObject
                && old.SceneObject.Name.StartsWith("Item", StringComparison.Ordinal)
            )
                old.SceneObject.Destroy();
        for (var i = 0; i < contents.Count; i++)
        {
            var item = Template.Copy(rewardItemTemplate, rewardLayout.Transform);
            // The "Item" prefix is how the clean-up above recognises earlier copies, so changing
            // the name here alone would let old icons pile up.
            item.SceneObject.Name = "Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.SceneObject.SetActive(true);
            inventoryDisplayHelper.SetSpriteForItem(item.Icon, contents[i].ItemId);
            if (item.Label is { } label)
                label.text = inventoryDisplayHelper.GetFormattedQuantity(contents[i]);
            // Gives the copy and its children this display's layer, whatever layer the template
            // has.
            item.SceneObject.SetLayerRecursively(SceneObject.Layer);
        }
        // Runs last, once the copies are in place and filled.
        rewardLayout.Layout();
    }

    /// <summary>
    /// Removes and returns the first entry with this id, or returns null and leaves the list as it
    /// was. A second entry with the same id stays and gets an ordinary icon.
    /// </summary>
    private static ItemAmount? TakeFirst(List<ItemAmount> contents, string itemId)
    {
        var index = contents.FindIndex(entry => entry.ItemId == itemId);
        if (index < 0)
            return null;
        var entry = contents[index];
        contents.RemoveAt(index);
        return entry;
    }
}
