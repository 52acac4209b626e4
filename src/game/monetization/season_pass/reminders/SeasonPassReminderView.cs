/*
 * Shows the season pass reminder and turns its clicks into events, while the reminder's view
 * controller fills in the texts and decides what a click does. The controller subscribes and sets
 * the contents before the view is presented. A close by the player goes through CloseView, which
 * raises OnViewClosed.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassReminderView : IUIView
{
    event Action OnBuyPassClicked;
    event Action OnInfoClicked;
    event Action OnViewClosed;
    ISeasonPassRewardsWidget SeasonPassRewardsWidget { get; }
    ISeasonPassExtraStagesPurchaseButton SeasonPassExtraStagesPurchaseButton { get; }
    void SetPurchaseWithExtraStagesAvailable(bool available);
    void UpdatePriceText(string text);
    void UpdateSeasonName(string name);
    void UpdateTimer(DateTime? endsAtTime);
    void UpdateHeadline(bool aboutToEnd);
}

/// <summary>The pass offered again: what it unlocks at once, its price, and the season's time left.</summary>
[Authored]
public sealed class SeasonPassReminderView : UIView, ISeasonPassReminderView
{
    private UIElement purchaseButtonUIElement = null!;

    private UILabel priceText = null!;

    private UILabel seasonName = null!;

    private UILabel timerText = null!;

    private SeasonPassExtraStagesPurchaseButton seasonPassExtraStagesPurchaseButton = null!;

    private SeasonPassRewardsWidget seasonPassRewardsWidget = null!;

    /// <summary>The two reasons' headlines: the season ends soon, or a stage comes near.</summary>
    private SceneObject aboutToEndHeadline = null!;

    private SceneObject targetedHeadline = null!;

    [NotAuthored]
    private SeasonPassCountdown? countdown;

    /// <summary>
    /// Each event starts with an empty handler, so it can be raised without a null check even after
    /// the controller has unsubscribed.
    /// </summary>
    public event Action OnBuyPassClicked = () => { };
    public event Action OnInfoClicked = () => { };
    public event Action OnViewClosed = () => { };

    public ISeasonPassRewardsWidget SeasonPassRewardsWidget => seasonPassRewardsWidget;

    public ISeasonPassExtraStagesPurchaseButton SeasonPassExtraStagesPurchaseButton =>
        seasonPassExtraStagesPurchaseButton;

    /// <summary>
    /// The event goes first, so the purchase is noted before any close is reported. If the handler
    /// has already set the view closing, CloseView returns early and OnViewClosed is not raised.
    /// </summary>
    public void BuyPassClicked(UIEvent e)
    {
        OnBuyPassClicked();
        CloseView();
    }

    public void InfoClicked(UIEvent e) => OnInfoClicked();

    public void CloseClicked(UIEvent e) => CloseView();

    /// <summary>
    /// The guard keeps a second click during the closing from raising OnViewClosed again.
    /// </summary>
    public void CloseView()
    {
        if (IsClosing)
            return;
        Close(0);
        OnViewClosed();
    }

    /// <summary>
    /// Works one way only: false hides the extra stages button and centres the plain one on X,
    /// keeping Y and Z; true leaves the layout as it stands and does not undo an earlier false.
    /// </summary>
    public void SetPurchaseWithExtraStagesAvailable(bool available)
    {
        if (available)
            return;
        var position = purchaseButtonUIElement.Transform.LocalPosition;
        purchaseButtonUIElement.Transform.LocalPosition = position with { X = 0 };
        seasonPassExtraStagesPurchaseButton.SetActive(false);
    }

    public void UpdatePriceText(string text) => priceText.text = text;

    public void UpdateSeasonName(string name) => seasonName.text = name;

    /// <summary>
    /// The countdown is made on the first call and reused, so that later calls do not leave two of
    /// them writing to one label.
    /// </summary>
    public void UpdateTimer(DateTime? endsAtTime) => (countdown ??= new(timerText)).Start(endsAtTime);

    public void UpdateHeadline(bool aboutToEnd)
    {
        aboutToEndHeadline.SetActive(aboutToEnd);
        targetedHeadline.SetActive(!aboutToEnd);
    }

    /// <summary>
    /// Stops the countdown before the view goes, as it writes to a label that is destroyed with it.
    /// </summary>
    protected override void OnDestroy()
    {
        countdown?.Stop();
        base.OnDestroy();
    }
}
