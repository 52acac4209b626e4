/*
 * Fills the offer's labels once and answers through the value it is closed with: Buy to purchase,
 * 0 to leave. The view moves no coins itself; BoosterPurchaseFlow waits for the result, checks the
 * purse again and makes the purchase.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.Boosters;

/// <summary>The offer of a pack of boosters: its picture, its size and its price in coins.</summary>
[Authored]
public sealed class BoosterPurchaseView : UIView
{
    public const string Buy = nameof(Buy);

    private UILabel title = null!;

    private UILabel description = null!;

    private UISprite icon = null!;

    private UILabel amount = null!;

    private UILabel price = null!;

    private SceneObject? tooFewCoins = null;

    [NotAuthored]
    private bool affordable;

    public void Initialize(BoosterMetaData metaData, BoosterShopConfig.Offer offer, bool canAfford)
    {
        affordable = canAfford;
        title.text = BoosterTexts.L(metaData.Title);
        description.text = BoosterTexts.L(metaData.Description);
        metaData.ConfigureSprite(icon);
        amount.text = "x" + L.FormatNumber(offer.Amount);
        price.text = L.FormatNumber(offer.Coins);
        tooFewCoins?.SetActive(!canAfford);
    }

    public void BuyClicked(UIEvent e)
    {
        // Closes only if the coins sufficed when Initialize ran; otherwise the view stays open and
        // shows the notice, if it has one.
        if (affordable)
            Close(Buy);
        else
            tooFewCoins?.SetActive(true);
    }

    public void CloseClicked(UIEvent e) => Close(0);
}
