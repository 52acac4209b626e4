/*
 * Draws a chain and its tier cards. The view matches tiers to cards by index, gives each card its
 * state, and passes a card's buy click on with that index. A card is set up by Initialize, which
 * picks its buttons, then filled with rewards, texts and price; the three ShowAs methods then
 * switch overlays, sticker and buttons. The discount text must be set before the last ShowAs call,
 * because that call decides from it whether the sticker appears.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.SpecialOffers;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.ConsecutiveOffers;

public interface IConsecutiveOfferView : IUIView, IViewWithPrizePresenter
{
    /// <summary>
    /// Carries the index of the clicked tier, counted from 0.
    /// </summary>
    event Action<int> OnAcceptButtonClicked;

    event Action OnDismissButtonClicked;

    void SetTexture(Texture? texture);

    void SetTimeLeft(string time);

    List<IOfferUI> GetOfferUIs();

    void SetPrizeDescription(string description);

    void SetLockedInfoText(string lockedInfoText);

    /// <summary>
    /// Call before UpdateOffersStatus, or there are no boxes for it to switch.
    /// </summary>
    void SetupCheckboxes(List<SceneObject> allCheckboxes);

    void UpdateOffersStatus(List<IOffer> offersData);
}

/// <summary>A chain's view: its tiers side by side, the ticks under the prize, the unlock hint and the countdown.</summary>
public sealed class ConsecutiveOfferView : UIView, IConsecutiveOfferView
{
    [Authored, Required]
    private UITextureQuad texture = null!;

    [Authored]
    private List<OfferUI> offers = [];

    /// <summary>
    /// Optional: without this label the hint is dropped silently.
    /// </summary>
    [Authored]
    private UILabel? lockedInfoLabel = null;

    [Authored, Required]
    private UILabel timerLabel = null!;

    /// <summary>One per tier, under the heading "Final Prize".</summary>
    [Authored]
    private List<SceneObject> offerCheckboxPivots = [];

    /// <summary>
    /// Needed only when a prize is shown; the getter throws an InvalidOperationException if it is
    /// missing.
    /// </summary>
    [Authored]
    private Transform? prizePresenterPivot = null;

    [Authored]
    private UILabel? prizeDescription = null;

    /// <summary>
    /// Optional part that is visible only while at least one tier is locked.
    /// </summary>
    [Authored]
    private SceneObject? infoPivot = null;

    /// <summary>
    /// Replaced as a whole by SetupCheckboxes; an empty list means a layout without ticks.
    /// </summary>
    private List<SceneObject> checkboxes = [];
    /// <summary>
    /// Holds an entry only for cards that are active, so that their handler can be removed on the
    /// next update.
    /// </summary>
    private readonly Dictionary<OfferUI, Action> buyHandlers = [];

    public event Action<int> OnAcceptButtonClicked = delegate { };

    public event Action OnDismissButtonClicked = delegate { };

    public void DismissButtonClicked(UIEvent e) => OnDismissButtonClicked();

    /// <summary>
    /// A null picture also hides the quad, so that no empty surface is left in the view.
    /// </summary>
    public void SetTexture(Texture? picture)
    {
        texture.SetTexture(picture);
        texture.SceneObject.SetActive(picture is not null);
    }

    public void SetTimeLeft(string time) => timerLabel.text = time;

    public List<IOfferUI> GetOfferUIs() => [.. offers];

    public void SetPrizeDescription(string description)
    {
        if (prizeDescription is not null)
            prizeDescription.text = description;
    }

    public void SetLockedInfoText(string lockedInfoText)
    {
        if (lockedInfoLabel is not null)
            lockedInfoLabel.text = lockedInfoText;
    }

    public Transform GetPrizePresenterPivot() =>
        prizePresenterPivot ?? throw new InvalidOperationException($"{SceneObject.Name} has no prize pivot.");

    /// <summary>
    /// Keeps the boxes in tier order and places each on the pivot with the same index. Visibility
    /// is left to UpdateOffersStatus.
    /// </summary>
    public void SetupCheckboxes(List<SceneObject> allCheckboxes)
    {
        checkboxes = allCheckboxes;
        for (var i = 0; i < checkboxes.Count && i < offerCheckboxPivots.Count; i++)
        {
            var pivot = offerCheckboxPivots[i];
            checkboxes[i].Transform.SetParent(pivot.Transform, keepWorld: false);
            checkboxes[i].Transform.LocalPosition = Vector3.Zero;
            checkboxes[i].SetLayerRecursively(pivot.Layer);
        }
    }

    public void UpdateOffersStatus(List<IOffer> offersData)
    {
        for (var i = 0; i < offers.Count && i < offersData.Count; i++)
        {
            var ui = offers[i];
            // Runs for every card before its new state is applied, so a card has at most one
            // handler from this view however often this is called.
            if (buyHandlers.Remove(ui, out var old))
                ui.OnBuyButtonClicked -= old;
            switch (offersData[i].GetStatus())
            {
                case OfferStatus.Purchased:
                    ui.ShowAsPurchased();
                    ShowCheckbox(i, true);
                    break;
                case OfferStatus.Active:
                    ui.ShowAsActive();
                    // Each lambda needs its own copy. With three active cards, capturing the loop
                    // variable would make every click report 3 instead of 0, 1 or 2.
                    var index = i;
                    Action raise = () => OnAcceptButtonClicked(index);
                    buyHandlers[ui] = raise;
                    ui.OnBuyButtonClicked += raise;
                    ShowCheckbox(i, false);
                    break;
                // Locked tiers, and any status other than the two above, get no buy handler, so a
                // click on such a card is not passed on.
                default:
                    ui.ShowAsLocked();
                    ShowCheckbox(i, false);
                    break;
            }
        }
        infoPivot?.SetActive(offersData.Exists(offer => offer.GetStatus() == OfferStatus.Locked));
    }

    private void ShowCheckbox(int index, bool shown)
    {
        if (checkboxes.Count > index)
            checkboxes[index].SetActive(shown);
    }
}

/// <summary>
/// What a controller needs to fill one card. Initialize comes first, as SetPrice and the ShowAs
/// methods act on the buttons it chooses.
/// </summary>
public interface IOfferUI
{
    event Action OnBuyButtonClicked;

    void Initialize(bool isCoinPurchase, bool usesClaimedOverlay);

    void SetRewardContent(List<ItemAmount> rewards, IRewardInformationProvider rewardInformationProvider);

    void SetTitle(string title);

    void SetPrice(string price);

    void SetPurchasedText(string purchasedText);

    /// <summary>
    /// An empty text means no discount; it takes effect on the sticker at the next ShowAsActive or
    /// ShowAsLocked.
    /// </summary>
    void SetReduction(string reduction);

    void ShowAsActive();

    void ShowAsPurchased();

    void ShowAsLocked();

    void HideLayouts();
}

/// <summary>One tier's card: its rewards, title and sticker, and the buy, locked or bought state of its button.</summary>
public sealed class OfferUI : Component, IOfferUI
{
    [Authored, Required]
    private RewardLayout rewardLayoutBoosterAndCoins = null!;

    [Authored, Required]
    private RewardLayout rewardLayoutBoostersOnly = null!;

    [Authored, Required]
    private RewardLayout rewardLayoutCoinsOnly = null!;

    [Authored, Required]
    private RewardLayout rewardLayoutFeatureSpecificItemsOnly = null!;

    [Authored, Required]
    private SceneObject greenOverlay = null!;

    [Authored, Required]
    private SceneObject grayOverlay = null!;

    [Authored, Required]
    private UILabel purchasedLabel = null!;

    [Authored, Required]
    private SceneObject discountSticker = null!;

    [Authored, Required]
    private UILabel discountLabel = null!;

    [Authored, Required]
    private UILabel title = null!;

    [Authored, Required]
    private SceneObject buyButtonCoinsWobble = null!;

    [Authored, Required]
    private SceneObject buyButtonCoinsNoWobble = null!;

    [Authored, Required]
    private SceneObject buyButtonIapWobble = null!;

    [Authored, Required]
    private SceneObject buyButtonIapNoWobble = null!;

    [Authored, Required]
    private SceneObject buyButtonPurchased = null!;

    /// <summary>
    /// Both are null until Initialize picks them from the four buttons above: the wobbling one for
    /// the active state, the still one for the locked state.
    /// </summary>
    private SceneObject? buyButtonLocked;
    private SceneObject? buyButtonActive;
    /// <summary>
    /// Decides whether the green overlay covers the card once the tier is bought.
    /// </summary>
    private bool usesClaimedOverlay;

    public event Action OnBuyButtonClicked = delegate { };

    public void BuyButtonClicked(UIEvent e) => OnBuyButtonClicked();

    public void Initialize(bool isCoinPurchase, bool usesClaimedOverlay)
    {
        // Switches off all four, because the ShowAs methods touch only the chosen pair; a button
        // of the other pair would otherwise stay visible.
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
        buyButtonActive = isCoinPurchase ? buyButtonCoinsWobble : buyButtonIapWobble;
        buyButtonLocked = isCoinPurchase ? buyButtonCoinsNoWobble : buyButtonIapNoWobble;
        this.usesClaimedOverlay = usesClaimedOverlay;
    }

    /// <summary>
    /// Shows exactly one layout, chosen by the kinds of item in the rewards. Boosters are checked
    /// first, then feature-specific items, and the coin layout is the fallback when neither is
    /// found. Coins together with a feature-specific item but no booster therefore use the
    /// feature-specific layout.
    /// </summary>
    public void SetRewardContent(List<ItemAmount> rewards, IRewardInformationProvider info)
    {
        // Clears the layout of an earlier call, so that two never show at once.
        HideLayouts();
        var (boosters, coins) = (info.AnyBoosterItems(rewards), info.AnyCoinItem(rewards));
        var layout =
            boosters && coins ? rewardLayoutBoosterAndCoins
            : boosters ? rewardLayoutBoostersOnly
            : info.AnyFeatureSpecificItem(rewards) ? rewardLayoutFeatureSpecificItemsOnly
            : rewardLayoutCoinsOnly;
        layout.SceneObject.SetActive(true);
        layout.DoLayout(rewards, info);
    }

    /// <summary>
    /// Also called on its own for a tier that does not use the automatic reward layout, which
    /// leaves the card without one.
    /// </summary>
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
        // Both buttons get the price, so a change between locked and active needs no new one.
        // Inactive children are included because at least one of the two is normally hidden. A
        // missing button or label is skipped.
        foreach (var button in new[] { buyButtonLocked, buyButtonActive })
            if (button?.GetInChildren<UILabel>(includeInactive: true) is { } label)
                label.text = price;
    }

    public void SetPurchasedText(string purchasedText) => purchasedLabel.text = purchasedText;

    public void SetReduction(string reduction) => discountLabel.text = reduction;

    /// <summary>
    /// Hides the sticker whatever the discount text, and replaces both price buttons with the
    /// purchased one.
    /// </summary>
    public void ShowAsPurchased()
    {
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
        // The sticker follows the label's text: "30%" shows it, "" hides it.
        discountSticker.SetActive(discountLabel.text.Length > 0);
        buyButtonPurchased.SetActive(false);
        buyButtonLocked?.SetActive(false);
        buyButtonActive?.SetActive(true);
    }

    /// <summary>
    /// Differs from the active state in the gray overlay and the still button; price and discount
    /// stay readable.
    /// </summary>
    public void ShowAsLocked()
    {
        greenOverlay.SetActive(false);
        grayOverlay.SetActive(true);
        discountSticker.SetActive(discountLabel.text.Length > 0);
        buyButtonPurchased.SetActive(false);
        buyButtonActive?.SetActive(false);
        buyButtonLocked?.SetActive(true);
    }
}
