/*
 * Turns one inventory change into a small swarm of sprites and reports their progress through
 * events. Initialize must come first: it settles the sprite count and each one's share, and fills
 * the pool that AnimateRewardItemSprites then flies. The flight itself is left to
 * RewardReceiverAnimator. AnimationStarted comes before the first departure,
 * OnSingleSpriteAnimationEnded after each landing, and AnimationEnded once the parallel flights
 * are over.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.PuzzleGame.Inventory;

namespace Moravel.CustomRewardFlows;

/// <summary>Flies one grid slot's reward to its counter as a few sprites, each carrying a share of the amount.</summary>
public interface IRewardSpriteAnimator
{
    event Action<InventoryChangeDTO> AnimationStarted;
    event Action<InventoryChangeDTO> AnimationEnded;
    /// <summary>
    /// Carries one sprite's share, not the whole change, so a listener can raise a counter step by
    /// step.
    /// </summary>
    event Action<ItemAmount> OnSingleSpriteAnimationEnded;
    void Initialize(InventoryChangeDTO changeDtoAmount);
    IEnumerator AnimateRewardItemSprites();
}

/// <inheritdoc cref="IRewardSpriteAnimator"/>
public sealed class RewardSpriteAnimator(
    IUnlimitedItems unlimitedItems,
    RewardItem baseRewardItem,
    RewardReceiverAnimator receiverAnimator
) : IRewardSpriteAnimator
{
    public const int CoinsPerSprite = 100;
    public const float DelayBetweenSprites = 0.1f;

    private RewardItem[] rewardItemsPool = [];
    private ItemAmount increaseAmount = new();
    private InventoryChangeDTO inventoryChangeDto = new(InventoryItem.Coin, 0, 0);

    public event Action<InventoryChangeDTO> AnimationStarted = delegate { };
    public event Action<InventoryChangeDTO> AnimationEnded = delegate { };
    public event Action<ItemAmount> OnSingleSpriteAnimationEnded = delegate { };

    public int SpriteCount => rewardItemsPool.Length;
    public ItemAmount IncreaseAmount => increaseAmount;

    public void Initialize(InventoryChangeDTO changeDtoAmount)
    {
        inventoryChangeDto = changeDtoAmount;
        var count = SpriteCountFor(changeDtoAmount);
        // Integer division. 1000 coins under a cap of 5 give five sprites of 200; a change of zero
        // gives one sprite with a share of 0. The count is at least 1, so the division cannot
        // fail.
        increaseAmount = new(changeDtoAmount.Item.Value, changeDtoAmount.ChangeAmount / count);
        rewardItemsPool = new RewardItem[count];
        // The grid's own item is part of the pool, so a count of 1 makes no copies.
        rewardItemsPool[0] = baseRewardItem;
        for (var i = 1; i < count; i++)
            rewardItemsPool[i] = MakeCopy();
    }

    public IEnumerator AnimateRewardItemSprites()
    {
        var count = rewardItemsPool.Length;
        foreach (var sprite in rewardItemsPool)
            sprite.SetActive(true);
        AnimationStarted(inventoryChangeDto);
        // Delays run backwards through the pool: with three sprites they are 0.2, 0.1 and 0
        // seconds. The copies leave first, and the original at index 0, which still has its label,
        // leaves last.
        yield return FiberHelper.RunParallel(
            rewardItemsPool.Select((sprite, i) => FlySprite(sprite, DelayBetweenSprites * (count - 1 - i)))
        );
        AnimationEnded(inventoryChangeDto);
    }

    /// <summary>One sprite per 100 coins, one per piece of anything else, one for timed items; within the receiver's bound.</summary>
    public int SpriteCountFor(InventoryChangeDTO change)
    {
        // At least 1, since Math.Clamp throws when its upper bound is below its lower one and
        // Initialize needs a slot for the original.
        var cap = Math.Max(1, receiverAnimator.MaxVisualAnimatedItems);
        var item = change.Item;
        if (unlimitedItems.IsUnlimitedType(item) || item.Value == InventoryItem.UnlimitedLives)
            return 1;
        // 250 coins want 2 sprites; 40 coins want 0 and are raised to 1; 12 pieces of another item
        // under a cap of 5 get 5.
        var wanted = item.Value == InventoryItem.Coin ? change.ChangeAmount / CoinsPerSprite : change.ChangeAmount;
        return Math.Clamp(wanted, 1, cap);
    }

    private IEnumerator FlySprite(RewardItem sprite, float delay)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);
        yield return receiverAnimator.AnimateRewardsToReceiver(sprite);
        OnSingleSpriteAnimationEnded(increaseAmount);
    }

    /// <summary>
    /// Builds a copy that lies exactly over the original and stays hidden until the flight begins.
    /// </summary>
    private RewardItem MakeCopy()
    {
        var copy = Template.Copy(baseRewardItem);
        if (baseRewardItem.Get<UIElement>() is { } element)
            copy.Get<UIElement>()?.SetSizeAndDoLayout(element.Size);
        copy.Transform.SetParent(baseRewardItem.Transform.Parent, keepWorld: false);
        // Set after parenting, because keepWorld: false lets the new parent shift the copy.
        copy.Transform.Position = baseRewardItem.Transform.Position;
        // The original alone shows the amount; labels on the copies would repeat it as they fly.
        copy.Label?.SceneObject.SetActive(false);
        copy.SetActive(false);
        return copy;
    }
}

public interface IRewardSpriteAnimatorFactory
{
    IRewardSpriteAnimator CreateRewardSpriteAnimator(RewardItem rewardItem, RewardReceiverAnimator receiverAnimator);
}

/// <summary>
/// Supplies the shared unlimited-items lookup; the animator it returns still needs Initialize
/// before it can fly anything.
/// </summary>
public sealed class RewardSpriteAnimatorFactory(IUnlimitedItems unlimitedItems) : IRewardSpriteAnimatorFactory
{
    public IRewardSpriteAnimator CreateRewardSpriteAnimator(
        RewardItem rewardItem,
        RewardReceiverAnimator receiverAnimator
    ) => new RewardSpriteAnimator(unlimitedItems, rewardItem, receiverAnimator);
}
