using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Rewards;
using Orvelind.Engine.Animation;

namespace Moravel.CustomRewardFlows;

public interface IDoubleUpRewardOfferView : IUIView
{
    event Action<List<ItemAmount>> OnDoubleUpOfferButtonClicked;

    void Initialize(
        RewardGrid basicRewardViewGrid,
        IInventoryManager inventoryManager,
        List<ItemAmount> rewards,
        string price,
        GiftRewardTier rewardTier
    );
    IEnumerator Animate();
    IEnumerator AnimateOfferView();
    void OnPurchaseDone();
    IEnumerator CloseView();
}

/// <summary>
/// Offers the gift's rewards once more for one store product: copies of the items fly from the gift's grid into the
/// offer, which waits until the player buys or declines.
/// </summary>
public sealed class DoubleUpRewardOfferView : UIView, IDoubleUpRewardOfferView
{
    [Authored]
    private RewardGrid doubleUpRewardGrid = null!;

    [Authored]
    private DoubleUpRewardsAnimator doubleUpRewardsAnimator = null!;

    [Authored]
    private DoubleUpOfferAnimator doubleUpOfferAnimator = null!;

    [Authored]
    private UIButton closeButton = null!;

    [Authored]
    private UIButton buyButton = null!;

    [Authored]
    private SkeletonPlayer rewardPresent = null!;

    [Authored]
    private UILabel priceLabel = null!;

    public const float DisabledAlpha = 0.5f;

    private readonly Dictionary<UIWidget, float> ownAlphas = [];
    private RewardGrid basicRewardViewGrid = null!;
    private List<ItemAmount> rewards = [];
    private bool hasBeenCancelled;
    private bool hasBeenPurchased;

    public event Action<List<ItemAmount>> OnDoubleUpOfferButtonClicked = delegate { };

    public void Initialize(
        RewardGrid basicRewardViewGrid,
        IInventoryManager inventoryManager,
        List<ItemAmount> rewards,
        string price,
        GiftRewardTier rewardTier
    )
    {
        (this.basicRewardViewGrid, this.rewards) = (basicRewardViewGrid, rewards);
        SetButtons(false);
        priceLabel.text = price;
        if (rewardPresent.Data?.FindSkin(GetPresentSkin(rewardTier)) is not null)
            rewardPresent.Skeleton.SetSkin(GetPresentSkin(rewardTier));
        // The template's columns stand, so that slot i lines up with the gift's row.
        doubleUpRewardGrid.Initialize(inventoryManager, rewards, overridePresetColumns: false);
        doubleUpRewardGrid.ItemArea.SceneObject.SetActive(false);
        // The gift's own chest stands until it has opened; this one takes its place once the copies fly.
        rewardPresent.SceneObject.SetActive(false);
        doubleUpOfferAnimator.Initialize();
    }

    public IEnumerator AnimateOfferView() => doubleUpOfferAnimator.AnimateIn();

    public IEnumerator Animate()
    {
        yield return Appear();
        yield return WaitForAction();
    }

    public void OnPurchaseDone() => hasBeenPurchased = true;

    public void BuyClicked(UIEvent e) => OnDoubleUpOfferButtonClicked(rewards);

    public void CancelledClicked(UIEvent e) => hasBeenCancelled = true;

    public IEnumerator CloseView()
    {
        Close(0);
        yield return null;
    }

    public static string GetPresentSkin(GiftRewardTier tier) =>
        tier switch
        {
            GiftRewardTier.Silver => "Silver",
            GiftRewardTier.Gold => "Golden",
            GiftRewardTier.Bronze => "Bronze",
            GiftRewardTier.Diamond => "Diamond",
            _ => "Regular",
        };

    private IEnumerator Appear()
    {
        doubleUpRewardGrid.ItemArea.SceneObject.SetActive(true);
        rewardPresent.SceneObject.SetActive(true);
        LayOutOfferItems();
        var from = basicRewardViewGrid.GetSlotItems();
        var to = doubleUpRewardGrid.GetSlotItems();
        var flights = new List<IEnumerator>();
        for (var i = 0; i < to.Count && i < from.Count; i++)
        {
            var source = from[i].RewardItem;
            var start = source.IsAlive() ? source.Transform.Position + new Vector3(0, 0, i) : Vector3.Zero;
            var size = source.IsAlive() ? source.Get<UIElement>()?.Size ?? Vector2.Zero : Vector2.Zero;
            var item = to[i].RewardItem;
            item.SetActive(false);
            flights.Add(
                FiberHelper.RunParallel(
                    doubleUpOfferAnimator.AnimateTextsIn(doubleUpRewardsAnimator.MovementDuration),
                    doubleUpRewardsAnimator.Animate(item, start, size)
                )
            );
        }
        yield return FiberHelper.RunParallel(flights);
    }

    /// <summary>
    /// The items were made while the row was hidden, so their icons still have the template's size: each is fitted to
    /// its cell now, for the flights read where they end from the icons.
    /// </summary>
    private void LayOutOfferItems()
    {
        foreach (var slot in doubleUpRewardGrid.GetSlotItems())
            if (slot.RewardItem.IsAlive() && slot.RewardItem.Get<UIElement>() is { } element)
                element.SetSizeAndDoLayout(element.Size);
        doubleUpRewardGrid.ItemArea.Layout();
    }

    private IEnumerator WaitForAction()
    {
        SetButtons(true);
        hasBeenCancelled = hasBeenPurchased = false;
        while (!hasBeenCancelled && !hasBeenPurchased)
            yield return null;
        SetButtons(false);
        yield return doubleUpOfferAnimator.AnimateOut();
    }

    /// <summary>Buttons that answer no tap yet are drawn faded, so that a tap on them is not taken for one lost.</summary>
    private void SetButtons(bool enabled)
    {
        foreach (var button in (ReadOnlySpan<UIButton>)[closeButton, buyButton])
        {
            button.Enabled = enabled;
            foreach (var widget in button.SceneObject.GetAllInChildren<UIWidget>(includeInactive: true))
            {
                if (!ownAlphas.TryGetValue(widget, out var own))
                    ownAlphas[widget] = own = widget.Alpha;
                widget.Alpha = enabled ? own : own * DisabledAlpha;
            }
        }
    }
}
