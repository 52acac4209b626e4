/*
 * Draws one tier of a chain as a card and reports presses of its buy button through an event.
 * Initialize comes first, since it picks the pair of buttons, active and locked, that SetPrice and
 * the three ShowAs methods then work on. The reduction text must be set before ShowAsActive or
 * ShowAsLocked, which read it to decide on the discount sticker. Each ShowAs method sets every
 * overlay and button state it depends on, so a card can move from one state to another directly.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.SpecialOffers;

namespace CorvaneModules.ConsecutiveOffers;

public interface IOfferUI
{
    event Action OnBuyButtonClicked;

    void Initialize(bool isCoinPurchase, bool usesClaimedOverlay);

    void SetRewardContent(List<ItemAmount> rewards, IRewardInformationProvider rewardInformationProvider);

    void SetTitle(string title);

    void SetPrice(string price);

    void SetPurchasedText(string purchasedText);

    void SetReduction(string reduction);

    void ShowAsActive();

    void ShowAsPurchased();

    void ShowAsLocked();

    void HideLayouts();
}

/// <summary>One tier's card: its rewards, title and sticker, and the buy, locked or bought state of its button.</summary>
[Authored]
public sealed class OfferUI : Component, IOfferUI
{
    private RewardLayout rewardLayoutBoosterAndCoins = null!;

    private RewardLayout rewardLayoutBoostersOnly = null!;

    private RewardLayout rewardLayoutCoinsOnly = null!;

    private RewardLayout rewardLayoutFeatureSpecificItemsOnly = null!;

    private SceneObject greenOverlay = null!;

    private SceneObject grayOverlay = null!;

    private UILabel purchasedLabel = null!;

    private SceneObject discountSticker = null!;

    private UILabel discountLabel = null!;

    private UILabel title = null!;

    private SceneObject buyButtonCoinsWobble = null!;

    private SceneObject buyButtonCoinsNoWobble = null!;

    private SceneObject buyButtonIapWobble = null!;

    private SceneObject buyButtonIapNoWobble = null!;

    private SceneObject buyButtonPurchased = null!;

    /// <summary>
    /// Chosen by Initialize from the four authored buttons; null before that, when SetPrice and the
    /// ShowAs methods pass over it.
    /// </summary>
    [NotAuthored]
    private SceneObject? buyButtonLocked;

    [NotAuthored]
    private SceneObject? buyButtonActive;

    [NotAuthored]
    private bool usesClaimedOverlay;

    public event Action OnBuyButtonClicked = delegate { };

    public void BuyButtonClicked(UIEvent e) => OnBuyButtonClicked();

    public void Initialize(bool isCoinPurchase, bool usesClaimedOverlay)
    {
        // All four are hidden because the ShowAs methods later switch only the chosen pair; a
        // button of the other currency left on would stay visible beside it.
        foreach (
            var button in new[]
            {
                buyButtonCoinsWobble,
                buyButtonCoinsNoWobble,
                buyButtonIapWobble,
                buyButtonIapNoWobble,
            }
        )
            button.SetActive(false);
        // The wobbling variant invites a purchase and the still one stands for a locked tier: a
        // coin tier gets the two coin buttons, any other tier the two IAP ones.
        buyButtonActive = isCoinPurchase ? buyButtonCoinsWobble : buyButtonIapWobble;
        buyButtonLocked = isCoinPurchase ? buyButtonCoinsNoWobble : buyButtonIapNoWobble;
        this.usesClaimedOverlay = usesClaimedOverlay;
    }

    public void SetRewardContent(List<ItemAmount> rewards, IRewardInformationProvider info)
    {
        // Clears the layout of earlier rewards, so that a card filled again shows just one.
        HideLayouts();
        var (boosters, coins) = (info.AnyBoosterItems(rewards), info.AnyCoinItem(rewards));
        // The first match wins. Boosters with coins take the combined layout, boosters alone their
        // own, and feature items count only when there are no boosters: coins with a feature item
        // therefore use the feature layout. Coins alone, and rewards matching nothing, fall to the
        // coins layout.
        var layout =
            boosters && coins ? rewardLayoutBoosterAndCoins
            : boosters ? rewardLayoutBoostersOnly
            : info.AnyFeatureSpecificItem(rewards) ? rewardLayoutFeatureSpecificItemsOnly
            : rewardLayoutCoinsOnly;
        layout.SceneObject.SetActive(true);
        layout.DoLayout(rewards, info);
    }

    public void HideLayouts()
    {
        foreach (
            var layout in new[]
            {
                rewardLayoutBoosterAndCoins,
                rewardLayoutBoostersOnly,
                rewardLayoutCoinsOnly,
                rewardLayoutFeatureSpecificItemsOnly,
            }
        )
            layout.SceneObject.SetActive(false);
    }

    public void SetTitle(string text) => title.text = text;

    public void SetPrice(string price)
    {
        // Both buttons get the price, so unlocking a tier needs no new call. The search includes
        // inactive objects because at least one of the two is hidden at any time.
        foreach (var button in new[] { buyButtonLocked, buyButtonActive })
            if (button?.GetInChildren<UILabel>(includeInactive: true) is { } label)
                label.text = price;
    }

    public void SetPurchasedText(string purchasedText) => purchasedLabel.text = purchasedText;

    public void SetReduction(string reduction) => discountLabel.text = reduction;

    public void ShowAsPurchased()
    {
        // The overlay is optional per offer, but the bought button below appears either way.
        greenOverlay.SetActive(usesClaimedOverlay);
        grayOverlay.SetActive(false);
        discountSticker.SetActive(false);
        buyButtonLocked?.SetActive(false);
        buyButtonActive?.SetActive(false);
        buyButtonPurchased.SetActive(true);
    }

    public void ShowAsActive()
    {
        greenOverlay.SetActive(false);
        grayOverlay.SetActive(false);
        // An empty reduction text hides the sticker, so a tier without a discount shows no blank
        // badge.
        discountSticker.SetActive(discountLabel.text.Length > 0);
        buyButtonPurchased.SetActive(false);
        buyButtonLocked?.SetActive(false);
        buyButtonActive?.SetActive(true);
    }

    public void ShowAsLocked()
    {
        greenOverlay.SetActive(false);
        grayOverlay.SetActive(true);
        // A locked tier keeps its discount and price visible under the gray overlay; only a bought
        // one drops the sticker.
        discountSticker.SetActive(discountLabel.text.Length > 0);
        buyButtonPurchased.SetActive(false);
        buyButtonActive?.SetActive(false);
        buyButtonLocked?.SetActive(true);
    }
}
