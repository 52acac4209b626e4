/*
 * Shows the rewards in a grid and tells the flight where each item starts. Initialize fills the
 * grid and must run before GetItemPosition is asked for slots; the animations and the closing
 * effect come from the optional extension, without which they take no time.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.CommonRewardFlows
{
    /// <summary>The granted items in a grid of reward slots, from which they fly into their counters.</summary>
    public interface IRewardGridView
    {
        void Initialize(IInventoryManager inventoryManager, List<ItemAmount> rewards);
        void OverrideKeepItemsInGrid(bool keepItemsInGrid);
        void SolveItemsShown(List<ItemAmount> rewards);
        Vector3 GetItemPosition(InventoryItem item);
        IEnumerator Close();
        IEnumerator AnimateRewardsIn();
        IEnumerator AnimateRewardsOut();
    }

    public sealed class RewardGridView : ExtensibleView<IRewardGridViewExtension>, IRewardGridView
    {
        [Authored]
        private RewardGrid? rewardGrid = null;

        /// <summary>
        /// False by default, so slots empty during the flight unless OverrideKeepItemsInGrid is
        /// called before it.
        /// </summary>
        private bool keepItemsInGrid;

        public void Initialize(IInventoryManager inventoryManager, List<ItemAmount> rewards)
        {
            if (rewardGrid.IsAlive())
            {
                rewardGrid.Initialize(inventoryManager, rewards, true);
                // The slots are laid out at once, before the area is switched off, because
                // GetItemPosition later reads their places.
                rewardGrid.ItemArea.Layout();
                rewardGrid.ItemArea.Enabled = false;
            }
            Extension?.Initialize();
        }

        public void OverrideKeepItemsInGrid(bool keepItemsInGrid) => this.keepItemsInGrid = keepItemsInGrid;

        public void SolveItemsShown(List<ItemAmount> rewards) => Extension?.SolveItemsShown(rewards);

        /// <summary>Where an item starts to fly: its slot, which is emptied then unless the grid keeps its items.</summary>
        public Vector3 GetItemPosition(InventoryItem item)
        {
            if (!rewardGrid.IsAlive())
                return Vector3.Zero;
            // The position is read before the item is removed, since the lookup goes by the item
            // in its slot.
            var position = rewardGrid.GetSlotPosition(item);
            if (!keepItemsInGrid)
                rewardGrid.RemoveSlotItem(item);
            return position;
        }

        public IEnumerator Close()
        {
            // The extension's closing effect plays to its end first; Close(0) then closes the view
            // itself.
            if (Extension is { } extension)
                yield return extension.Close();
            Close(0);
        }

        /// <summary>
        /// Without an extension the caller still gets an empty fiber to yield, not null.
        /// </summary>
        public IEnumerator AnimateRewardsIn() => Extension?.AnimateRewardsIn() ?? Nothing();

        public IEnumerator AnimateRewardsOut() => Extension?.AnimateRewardsOut() ?? Nothing();

        private static IEnumerator Nothing()
        {
            yield break;
        }
    }
}
