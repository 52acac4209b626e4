using CorvaneModules.BriskUi;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The main piggy bank view: the vault against its thresholds, the price and the purchase button.</summary>
public interface IPiggyBankView : IUIView
{
    event Action DismissClicked;
    event Action PurchaseClicked;
    event Action InfoClicked;

    void SetProgression(int minCoins, int maxCoins, int currentCoins);
    void SetPurchasePrice(string formattedPrice);

    /// <param name="isTutorial">The introduction: a close button only.</param>
    void Initialize(bool isTutorial, bool isPurchaseReady, int minCoins, int maxCoins);
    void ShowClaimRequirements();
    IEnumerator AnimateContentClaimed(ItemAmount itemAmount);
}

/// <summary>The game's look of the main view: its texts, bar, vault and opening.</summary>
public interface IPiggyBankViewExtension
{
    void Initialize(bool isTutorial, bool isPurchaseReady, int minCoins, int maxCoins);
    void SetProgression(int minCoins, int maxCoins, int currentCoins);
    void ShowClaimRequirements();
    IEnumerator AnimateContentClaimed(ItemAmount itemAmount);
}

/// <summary>The view that explains the multiplier and the thresholds.</summary>
public interface IPiggyBankTutorialView : IUIView
{
    event Action DismissClicked;

    void Initialize(int multiplier, int minCoins, int maxCoins);
}

public interface IPiggyBankTutorialViewExtension
{
    void Initialize(int multiplier, int minCoins, int maxCoins);
    IEnumerator Animate();
}
