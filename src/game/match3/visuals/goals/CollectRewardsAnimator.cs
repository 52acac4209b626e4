using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// A second goal bar, for the endless goals of pieces that pay out (coins): its counters rise as the pieces land, up to
/// what has been paid so far, and the end of the level counts the first one back down.
/// </summary>
public sealed class CollectRewardsAnimator : CollectGoalAnimator
{
    private CollectableRewardsSystem? collectableRewardsSystem;

    public int RewardSlotsCount => Slots.Count;

    public int GetCurrentSlotAmount(int index) => ((RewardSlot)Slots[index]).CurrentSlotAmount;

    /// <summary>Shows this amount at once, with the slot's hit.</summary>
    public void UpdateSlotUI(int index, int amount) => Slots[index].UpdateGoalAmount(amount, force: true);

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        if (
            IsLevelGoal(logicEntity) is not { IsInfiniteGoal: true } goal
            || logicEntity.GetComponent<CollectableReward>() is not { } reward
        )
            return;
        collectableRewardsSystem ??= LogicWorld.GetSystem<CollectableRewardsSystem>();
        AddSlot(new RewardSlot(reward.RewardId, collectableRewardsSystem), goal);
    }

    protected override void LogicWorldCleared() => collectableRewardsSystem = null;

    /// <summary>A reward's counter, which only forced writes lower.</summary>
    public sealed class RewardSlot(string id, CollectableRewardsSystem? collectableRewardsSystem) : Slot
    {
        public string Id => id;

        public int CurrentSlotAmount => currentAmount;

        public override void UpdateGoalAmount(int amount, bool force)
        {
            CollectSlot.StartHit();
            if (force || amount >= currentAmount)
            {
                currentAmount = amount;
                CollectSlot.UpdateUI(amount);
            }
        }

        /// <summary>Each landing adds one to what is shown, but never shows more than has been paid.</summary>
        public override void CalculatePieceOrder()
        {
            if (collectableRewardsSystem?.RewardsCollected.TryGetValue(id, out var paid) != true)
                return;
            var amount = currentAmount;
            foreach (var order in Animator.CollectedPieceOrders)
                if (order.CollectGoal == Goal)
                    order.AmountLeft = Math.Clamp(++amount, 0, paid);
        }
    }
}
