/*
 * Shows the bank's coin amounts, price and buttons, and turns button clicks into events for a
 * subscriber. It decides nothing about the purchase: the caller pushes values in through
 * Initialize, SetProgression and SetPurchasePrice, and an optional extension receives the first
 * two calls as well. Claim requirements and the claim animation are left wholly to that extension.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PiggyBankRureze;

/// <inheritdoc cref="IPiggyBankView"/>
[Authored]
public sealed class PiggyBankView : ExtensibleView<IPiggyBankViewExtension>, IPiggyBankView
{
    private UILabel? collectedCoinsLabel = null;

    private UILabel? minCoinsLabel = null;

    private UILabel? maxCoinsLabel = null;

    /// <summary>
    /// Initialize uses the three buttons without a null check, unlike the labels, so they must be
    /// assigned by then.
    /// </summary>
    private SceneObject dismissButton = null!;

    private SceneObject purchaseButton = null!;

    private SceneObject purchaseDisabledButton = null!;

    private UILabel? purchasePriceLabel = null;

    private UILabel? purchasePriceDisabledLabel = null;

    public event Action DismissClicked = delegate { };
    public event Action PurchaseClicked = delegate { };
    public event Action InfoClicked = delegate { };

    public void DissmisButtonClick(UIEvent e) => DismissClicked();

    public void PurchaseButtonClick(UIEvent e) => PurchaseClicked();

    public void InfoButtonClick(UIEvent e) => InfoClicked();

    /// <summary>
    /// Leaves exactly one button active. The tutorial wins: with isTutorial and isPurchaseReady
    /// both true, only dismissButton shows.
    /// </summary>
    public void Initialize(bool isTutorial, bool isPurchaseReady, int minCoins, int maxCoins)
    {
        dismissButton.SetActive(isTutorial);
        purchaseButton.SetActive(!isTutorial && isPurchaseReady);
        purchaseDisabledButton.SetActive(!isTutorial && !isPurchaseReady);
        SetText(minCoinsLabel, L.FormatNumber(minCoins));
        SetText(maxCoinsLabel, L.FormatNumber(maxCoins));
        Extension?.Initialize(isTutorial, isPurchaseReady, minCoins, maxCoins);
    }

    /// <summary>
    /// Only currentCoins reaches a label here; the two limits go to the extension.
    /// </summary>
    public void SetProgression(int minCoins, int maxCoins, int currentCoins)
    {
        SetText(collectedCoinsLabel, L.FormatNumber(currentCoins));
        Extension?.SetProgression(minCoins, maxCoins, currentCoins);
    }

    public void SetPurchasePrice(string formattedPrice)
    {
        SetText(purchasePriceLabel, formattedPrice);
        SetText(purchasePriceDisabledLabel, formattedPrice);
    }

    public void ShowClaimRequirements() => Extension?.ShowClaimRequirements();

    /// <summary>
    /// Without an extension this ends at once, so a caller waiting on it goes straight on.
    /// </summary>
    public IEnumerator AnimateContentClaimed(ItemAmount itemAmount)
    {
        if (Extension is { } extension)
            yield return extension.AnimateContentClaimed(itemAmount);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
