using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.VisualTransactions;

namespace Moravel.CustomRewardFlows;

public interface ICustomRewardController<in TRewardData>
{
    IEnumerator GiveRewards(TRewardData rewardData);
}

/// <summary>What both reward controllers do around a view: count each landing sprite in, and keep the view's buttons still.</summary>
public abstract class BaseCustomRewardController(IVisualInventory visualInventory)
{
    private readonly List<UIButton> previouslyEnabledViewButtons = [];

    protected void SetUp(IBasicRewardView view)
    {
        view.OnItemAmountAnimated += IncreaseVisualItemAmount;
        foreach (var button in ((Component)view).SceneObject.GetAllInChildren<UIButton>(includeInactive: true))
        {
            if (!button.Enabled)
                continue;
            previouslyEnabledViewButtons.Add(button);
            button.Enabled = false;
        }
    }

    protected void TearDown(IBasicRewardView? view)
    {
        if (view is not null)
            view.OnItemAmountAnimated -= IncreaseVisualItemAmount;
        visualInventory.UnpauseUpdates();
        foreach (var button in previouslyEnabledViewButtons)
            if (button.IsAlive())
                button.Enabled = true;
        previouslyEnabledViewButtons.Clear();
    }

    protected static List<ItemAmount> ItemsOf(IVisualTransaction? transaction) =>
        ((IInventoryItemTransaction)(transaction ?? throw new ArgumentNullException(nameof(transaction)))).GetItems();

    private void IncreaseVisualItemAmount(ItemAmount amount) =>
        visualInventory.SetVisualAmount(amount.ItemId, visualInventory.GetVisualAmount(amount.ItemId) + amount.Amount);
}

/// <summary>Everything one reward presentation is made with.</summary>
public sealed record CustomRewardParts(
    IViewFactory ViewFactory,
    IInventoryManager InventoryManager,
    IVisualInventory VisualInventory,
    IRewardsSorter RewardsSorter,
    IRewardSpriteAnimatorFactory SpriteAnimatorFactory,
    ITransactionResolverFactory TransactionResolverFactory
)
{
    public IBasicRewardView CreateView(List<ItemAmount> items, ITransactionResolver resolver, bool block)
    {
        var view = ViewFactory.CreateBaseRewardView(block);
        view.Initialize(SpriteAnimatorFactory, resolver, InventoryManager, VisualInventory, items);
        return view;
    }
}

/// <summary>The plain reward: the items fly into the grid, then on into their counters.</summary>
public sealed class CustomRewardController(CustomRewardParts parts)
    : BaseCustomRewardController(parts.VisualInventory),
        ICustomRewardController<DefaultRewardData>
{
    public IEnumerator GiveRewards(DefaultRewardData rewardData)
    {
        var items = parts.RewardsSorter.GetSortedRewards(ItemsOf(rewardData.Transaction));
        var resolver = parts.TransactionResolverFactory.CreateTransactionResolver(rewardData.Transaction);
        var view = parts.CreateView(items, resolver, rewardData.BlockOtherViews);
        yield return new Fiber.OnExit(() => TearDown(view));
        SetUp(view);
        yield return view.AnimateRewardsIn();
        yield return view.AnimateGiveRewards();
        yield return view.CloseView();
    }
}

/// <summary>
/// The gift reward: a chest is presented and opened, its items fly into their counters, and when the data allows it
/// the double-up offer runs beside; a bought offer plays the whole gift once more for the second grant.
/// </summary>
public sealed class CustomRewardGiftController(CustomRewardParts parts, IDoubleUpRewardsPurchaser doubleUpPurchaser)
    : BaseCustomRewardController(parts.VisualInventory),
        ICustomRewardController<DefaultGiftRewardData>
{
    private IBasicRewardView? currentView;
    private IDoubleUpRewardOfferView? currentDoubleUpView;
    private DefaultGiftRewardData? rewardData;
    private bool isDoubleUpPurchased;

    public IEnumerator GiveRewards(DefaultGiftRewardData data)
    {
        var items = parts.RewardsSorter.GetSortedRewards(ItemsOf(data.Transaction));
        var resolver = parts.TransactionResolverFactory.CreateTransactionResolver(data.Transaction);
        var view = parts.CreateView(items, resolver, data.BlockOtherViews);
        currentView = view;
        List<IEnumerator> rewardsIn = [view.AnimateRewardsIn()];
        List<IEnumerator> afterRewardsIn = [view.AnimateGiveRewards()];
        yield return new Fiber.OnExit(() =>
        {
            doubleUpPurchaser.OnSuccessfulPurchase -= DoubleUpPurchased;
            doubleUpPurchaser.OnPurchaseNotMade -= DoubleUpNotPurchased;
            TearDown(currentView);
        });
        SetUp(view);
        yield return view.PresentGift(data.RewardTier, data.TapToOpen, data.RewardText);

        if (data.CanDoubledUp)
            SetUpDoubleUp(view, items, data, rewardsIn, afterRewardsIn);
        yield return FiberHelper.RunParallel(rewardsIn);
        yield return FiberHelper.RunParallel(afterRewardsIn);
        yield return view.CloseView();
        if (!data.CanDoubledUp)
            yield break;
        if (currentDoubleUpView is { } offer)
            yield return offer.CloseView();
        doubleUpPurchaser.OnSuccessfulPurchase -= DoubleUpPurchased;
        doubleUpPurchaser.OnPurchaseNotMade -= DoubleUpNotPurchased;
        if (!isDoubleUpPurchased)
            yield break;
        data.CanDoubledUp = false;
        isDoubleUpPurchased = false;
        TearDown(view);
        // The second grant is in the inventory already: the replay counts up to it from what the counters showed.
        parts.VisualInventory.PauseUpdates();
        foreach (var item in items)
            parts.VisualInventory.SetVisualAmount(
                item.ItemId,
                parts.InventoryManager.GetAmount(item.ItemId) - item.Amount
            );
        yield return GiveRewards(data);
    }

    private void SetUpDoubleUp(
        IBasicRewardView view,
        List<ItemAmount> items,
        DefaultGiftRewardData data,
        List<IEnumerator> rewardsIn,
        List<IEnumerator> afterRewardsIn
    )
    {
        var offer = parts.ViewFactory.CreateDoubleUpRewardOfferView(data.BlockOtherViews);
        currentDoubleUpView = offer;
        offer.Initialize(
            view.GetRewardGrid(),
            parts.InventoryManager,
            items,
            doubleUpPurchaser.GetPrice(),
            data.RewardTier
        );
        rewardsIn.Add(offer.AnimateOfferView());
        afterRewardsIn.Add(offer.Animate());
        rewardData = data;
        offer.OnDoubleUpOfferButtonClicked += rewards =>
        {
            // Held from the tap on, so that the second grant shows only as the replay flies it in.
            parts.VisualInventory.PauseUpdates();
            doubleUpPurchaser.DoPurchase(rewards);
        };
        doubleUpPurchaser.OnSuccessfulPurchase += DoubleUpPurchased;
        doubleUpPurchaser.OnPurchaseNotMade += DoubleUpNotPurchased;
    }

    // The offer stays for another try or a decline; the counters, held since the tap, show the wallet again, and a
    // store that could not be reached is said so, in the coin shop's words.
    private void DoubleUpNotPurchased(bool storeFailed)
    {
        parts.VisualInventory.UnpauseUpdates();
        if (storeFailed)
            parts.ViewFactory.ShowStoreError();
    }

    private void DoubleUpPurchased()
    {
        currentDoubleUpView?.OnPurchaseDone();
        isDoubleUpPurchased = rewardData is not null;
    }
}

public interface ICustomRewardControllerFactory
{
    ICustomRewardController<DefaultRewardData> CreateBaseRewardController();
    ICustomRewardController<DefaultGiftRewardData> CreateBaseRewardGiftController();
}

public sealed class CustomRewardControllerFactory(CustomRewardParts parts, IDoubleUpRewardsPurchaser doubleUpPurchaser)
    : ICustomRewardControllerFactory
{
    public ICustomRewardController<DefaultRewardData> CreateBaseRewardController() => new CustomRewardController(parts);

    public ICustomRewardController<DefaultGiftRewardData> CreateBaseRewardGiftController() =>
        new CustomRewardGiftController(parts, doubleUpPurchaser);
}
