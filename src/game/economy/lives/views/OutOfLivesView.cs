/*
 * Presents the refill offer and leaves the purchase to its listeners. The description depends on
 * whether free lives can be asked for, and the price comes separately through
 * SetOutOfLifesShopItem. A click on buy only raises BuyLivesClicked and keeps the view open,
 * unlike the inherited handlers, which close it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.GameCore.Lives.UI;

/// <summary>Offers a full set of lives for coins.</summary>
[Authored]
public sealed class OutOfLivesView : LivesView
{
    private UILabel lifePriceLabel = null!;

    private Transform flyingCoinsDestinationWhenByingLives = null!;

    /// <summary>
    /// Holds the lookup key, which is translated each time the price label is written.
    /// </summary>
    [LocalizedStringField]
    private string fillUpLivesText = "Refill Lives";

    private Code.GameUI.LifeIconFlyingItemAnimator? flyingLives = null;

    /// <summary>Flies bought lives as hearts; without it they fly as the usual icons.</summary>
    public CorvaneModules.GameCore.Inventory.IFlyingItemsAnimator? FlyingLives => flyingLives;

    public event Action BuyLivesClicked = delegate { };

    public void Initialize(bool shouldShowFreeLives)
    {
        SetFreeLivesButtonState(shouldShowFreeLives);
        description.text = shouldShowFreeLives
            ? L.Get("Ask your friends for lives or buy a full set to keep playing!")
            : L.Get("Buy a full set of lives to keep playing!");
    }

    /// <summary>
    /// A null item leaves the price blank after the coin mark.
    /// </summary>
    public void SetOutOfLifesShopItem(ShopItem? shopItem) =>
        lifePriceLabel.text = $"{L.Get(fillUpLivesText)} [C] {shopItem?.CurrencyPrice} ";

    public Transform GetFlyingCoinsDestinationPivot() => flyingCoinsDestinationWhenByingLives;

    public void OnBuyLives() => BuyLivesClicked();
}
