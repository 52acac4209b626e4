/*
 * Plays a reward from filled grid to updated counters. Initialize comes first: it fills the grid
 * and makes one sprite animator for each slot, wired to the visual inventory. A gift, if there is
 * one, is then presented, after which AnimateRewardsIn brings the items into the grid,
 * AnimateGiveRewards sends their sprites to the counters and CloseView ends the view. The caller
 * runs these routines in that order, and whether a gift was presented decides if the chest opens
 * beside the grid.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Rewards;

namespace Moravel.CustomRewardFlows;

public interface IBasicRewardView : IUIView
{
    /// <summary>
    /// Raised for each sprite that lands, with the amount that sprite carries; a listener adds it
    /// to the counter.
    /// </summary>
    event Action<ItemAmount> OnItemAmountAnimated;

    void Initialize(
        IRewardSpriteAnimatorFactory spriteAnimatorFactory,
        ITransactionResolver transactionResolver,
        IInventoryManager inventoryManager,
        IVisualInventory visualInventory,
        List<ItemAmount> rewards
    );
    RewardGrid GetRewardGrid();
    IEnumerator PresentGift(GiftRewardTier tier, bool tapToOpen, string? rewardText);
    IEnumerator AnimateRewardsIn();
    IEnumerator AnimateGiveRewards();
    IEnumerator CloseView();
}

/// <summary>
/// Shows granted items in a grid, optionally behind a gift, then flies each into its counter as a few sprites; the
/// counter climbs with every sprite that lands and ends on the real amount.
/// </summary>
[Authored]
public sealed class BasicRewardView : UIView, IBasicRewardView
{
    /// <summary>
    /// Spaces out both the items flying into the grid and, later, the sprites leaving it.
    /// </summary>
    private float delayBetweenRewardsAnimations = 0.1f;

    private float delayBetweenPresenterAndRewardsIn = 0.6f;

    private float delayBetweenRewardsInAndFlyingAnimations = 0.3f;

    private RewardsPresenter rewardsPresenter = null!;

    private RewardGrid rewardGrid = null!;

    private RewardsInAnimator rewardsInAnimator = null!;

    private RewardReceiverAnimator defaultRewardsReceiverAnimator = null!;

    [NotAuthored]
    private IVisualInventory visualInventory = null!;

    /// <summary>
    /// In the order of the grid's slots, which the start delays in AnimateGiveRewards count on.
    /// </summary>
    [NotAuthored]
    private IRewardSpriteAnimator[] spriteAnimators = [];

    [NotAuthored]
    private bool giftPresented;

    public event Action<ItemAmount> OnItemAmountAnimated = delegate { };

    public void Initialize(
        IRewardSpriteAnimatorFactory spriteAnimatorFactory,
        ITransactionResolver transactionResolver,
        IInventoryManager inventoryManager,
        IVisualInventory visualInventory,
        List<ItemAmount> rewards
    )
    {
        this.visualInventory = visualInventory;
        rewardGrid.EmptySlots();
        rewardGrid.Clear();
        rewardGrid.Initialize(inventoryManager, rewards, overridePresetColumns: true);
        // Stays hidden until GridIn shows it, so the filled slots are not seen before the items
        // fly in.
        rewardGrid.ItemArea.SceneObject.SetActive(false);
        var slots = rewardGrid.GetSlotItems();
        spriteAnimators = new IRewardSpriteAnimator[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var animator = spriteAnimatorFactory.CreateRewardSpriteAnimator(slot.RewardItem, ReceiverFor(slot.Item));
            // The start and end amounts are fixed here, so the counters must already show their
            // values from before the reward when the view is initialized.
            animator.Initialize(transactionResolver.GetInventoryChange(slot.Item));
            // The lambda reads the event when a sprite lands, so listeners that subscribe after
            // Initialize are reached too; passing the delegate itself would freeze today's list.
            animator.OnSingleSpriteAnimationEnded += amount => OnItemAmountAnimated(amount);
            animator.AnimationStarted += change =>
                visualInventory.TriggerAnimationStarted(change.Item, change.StartAmount, change.EndAmount);
            // Sets the end amount outright instead of trusting the sum of the sprites: a counter
            // going from 10 to 15 stands at 15 here, whatever they added.
            animator.AnimationEnded += change =>
            {
                visualInventory.TriggerAnimationEnded(change.Item, change.StartAmount, change.EndAmount);
                visualInventory.SetVisualAmount(change.Item, change.EndAmount);
            };
            spriteAnimators[i] = animator;
        }
        rewardsPresenter.SceneObject.SetActive(false);
    }

    public RewardGrid GetRewardGrid() => rewardGrid;

    public IEnumerator PresentGift(GiftRewardTier tier, bool tapToOpen, string? rewardText)
    {
        rewardsPresenter.SceneObject.SetActive(true);
        rewardsPresenter.Initialize(tier, rewardText);
        yield return rewardsPresenter.ShowRewardPresenter(tapToOpen);
        // Set only once the presenter is done, which includes the player's tap when one is asked
        // for.
        giftPresented = true;
    }

    // Asked when it runs, not when it is made: the gift flow makes this routine before the gift is presented.
    public IEnumerator AnimateRewardsIn()
    {
        // With a gift, the grid's opening delay runs while the chest opens, so the items come in
        // during or after the burst and not before it has begun.
        yield return giftPresented ? FiberHelper.RunParallel(GridIn(), OpenGift()) : GridIn();
    }

    public IEnumerator AnimateGiveRewards()
    {
        yield return FiberHelper.Wait(delayBetweenRewardsInAndFlyingAnimations);
        var count = spriteAnimators.Length;
        // The last slot goes first: with three animators and a delay of 0.1, the waits are 0.2,
        // 0.1 and 0.
        yield return FiberHelper.RunParallel(
            spriteAnimators.Select((animator, k) => Delayed(delayBetweenRewardsAnimations * (count - 1 - k), animator))
        );
    }

    public IEnumerator CloseView()
    {
        defaultRewardsReceiverAnimator.SceneObject.SetActive(false);
        Close(0);
        // Leaves one more step after closing before the caller goes on.
        yield return null;
    }

    // Of the view's hooks only this one is taken, and left empty: the flow decides when the view goes.
    protected override void ViewDidDisappear() { }

    /// <summary>
    /// Searches upward from the item's counter for a receiver; an item with no counter position, or
    /// a counter with no receiver above it, uses the view's own.
    /// </summary>
    private RewardReceiverAnimator ReceiverFor(ItemAmount item) =>
        visualInventory.RewardAreaModel.GetTargetPosition(item.ItemId) is { } target
        && target.SceneObject.GetInParent<RewardReceiverAnimator>() is { } receiver
            ? receiver
            : defaultRewardsReceiverAnimator;

    private IEnumerator GridIn()
    {
        yield return FiberHelper.Wait(delayBetweenPresenterAndRewardsIn);
        rewardGrid.ItemArea.SceneObject.SetActive(true);
        var slots = rewardGrid.GetSlotItems();
        yield return FiberHelper.RunParallel(slots.Select((slot, i) => FlyIn(slot.RewardItem, i)));
    }

    /// <summary>
    /// Hides the item until its turn: the first flies at once, the third waits twice the delay.
    /// </summary>
    private IEnumerator FlyIn(RewardItem item, int index)
    {
        item.SetActive(false);
        if (index > 0)
            yield return FiberHelper.Wait(delayBetweenRewardsAnimations * index);
        var start = rewardsInAnimator.StartPosition;
        // Each item starts one unit further along Z than the one before, so that items in flight
        // together do not share a depth.
        yield return rewardsInAnimator.Animate(item, start with { Z = start.Z + index });
    }

    private IEnumerator OpenGift()
    {
        yield return rewardsPresenter.OpenReward();
        // The presenter is hidden only after the gift has finished opening, or the animation would
        // be cut off.
        rewardsPresenter.SceneObject.SetActive(false);
    }

    private static IEnumerator Delayed(float delay, IRewardSpriteAnimator animator)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);
        yield return animator.AnimateRewardItemSprites();
    }
}
