using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>A gift flow's chest and what happens when it is tapped.</summary>
public interface IRewardGiftFlow
{
    IVisualGift CreateVisualGift();

    IEnumerator Clicked(
        IInventoryItemTransaction transaction,
        IVisualGift visualGift,
        RewardViewController rewardViewController
    );
}

/// <summary>The basic chest: it opens, and then the items are shown.</summary>
public sealed class BasicRewardGiftFlow(Assets.IAssetModel assets) : IRewardGiftFlow
{
    public IVisualGift CreateVisualGift() => assets.CreateBasicVisualGift();

    public IEnumerator Clicked(
        IInventoryItemTransaction transaction,
        IVisualGift visualGift,
        RewardViewController rewardViewController
    )
    {
        yield return visualGift.AnimateOpen();
        yield return rewardViewController.GiveRewardsVisually(transaction, false);
    }
}

public interface IGiftRewardFlowFactory
{
    IRewardGiftFlow CreateRewardFlow();
}

public sealed class GiftRewardFlowFactory(Assets.IAssetModel assets) : IGiftRewardFlowFactory
{
    public IRewardGiftFlow CreateRewardFlow() => new BasicRewardGiftFlow(assets);
}

/// <summary>Runs a gift presentation: the gift view and its chest, the tap, the opening and the items.</summary>
public interface IGiftViewController
{
    IEnumerator Run(
        IInventoryItemTransaction transaction,
        GiftRewardTier giftTier,
        bool blockOtherViews,
        string rewardText
    );
}

/// <summary>
/// Made for one run. The tap is handled on a fiber of its own, so that once the player has tapped the gift opens, its
/// items fly and the views close even if the fiber that runs <see cref="Run"/> is ended.
/// </summary>
public sealed class GiftViewController(
    IUIController uiController,
    Assets.IAssetModel assets,
    IInventoryManager inventoryManager,
    IRewardsFactory rewardsFactory,
    IGiftRewardFlowFactory giftRewardFlowFactory
) : IGiftViewController
{
    private GiftRewardsView? view;
    private bool hasClicked;

    public bool IsViewClosing => !view.IsAlive() || view.IsClosing;

    public IEnumerator Run(
        IInventoryItemTransaction transaction,
        GiftRewardTier giftTier,
        bool blockOtherViews,
        string rewardText
    )
    {
        hasClicked = false;
        var shown = assets.CreateGiftRewardsView();
        view = shown;
        BlockOtherViews(blockOtherViews);
        uiController.ShowViewInstance(shown);
        shown.HideButtons();
        var rewardGiftFlow = giftRewardFlowFactory.CreateRewardFlow();
        yield return shown.InitializeVisualGift(rewardText);
        var visualGift = shown.SetupVisualGift(rewardGiftFlow, giftTier);
        yield return shown.AnimateGiftsAppear();
        shown.ShowTapButton();
        void OnClick() => HandleClick(rewardGiftFlow, visualGift, transaction);
        visualGift.Click += OnClick;
        shown.Click += OnClick;
        while (!IsViewClosing)
            yield return null;
    }

    /// <summary>Sets the view's flag; a view that lets the others show loses its view-stack animation marker.</summary>
    public void BlockOtherViews(bool blockOtherViews)
    {
        if (view is null)
            return;
        view.BlockOtherViews = blockOtherViews;
        if (!blockOtherViews && view.Get<ViewStackAnimationTrigger>() is { } trigger)
            trigger.DestroyNow();
    }

    private void HandleClick(
        IRewardGiftFlow rewardGiftFlow,
        IVisualGift visualGift,
        IInventoryItemTransaction transaction
    )
    {
        if (hasClicked || view is null)
            return;
        hasClicked = true;
        _ = new Fiber(Open(rewardGiftFlow, visualGift, transaction, view));
    }

    private IEnumerator Open(
        IRewardGiftFlow rewardGiftFlow,
        IVisualGift visualGift,
        IInventoryItemTransaction transaction,
        GiftRewardsView giftView
    )
    {
        var controller = new RewardViewControllerGift(
            inventoryManager,
            rewardsFactory.CreateRewardItemsViewAnimator(keepItemsInGrid: false),
            giftView
        );
        yield return giftView.AnimateGiftsDisappear(visualGift);
        yield return rewardGiftFlow.Clicked(transaction, visualGift, controller);
        giftView.Close(0);
    }
}
