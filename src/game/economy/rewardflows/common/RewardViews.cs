/*
 * Shows a granted reward on a full-screen gift view and a grid view, leaving the staging of both
 * to an optional extension. The factory copies a view from its template through the asset model
 * and hands it to the view manager before returning it, so a caller gets a view that is already
 * shown and still has to initialize it. Where no extension is set, the routines end without
 * waiting and the plain calls do nothing, so callers need no check of their own. Closing runs the
 * extension's routine to its end first and only then closes the view itself.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.CommonRewardFlows
{
    /// <summary>The full-screen view in which a reward's gift comes into view and opens.</summary>
    public interface IRewardView
    {
        bool IsClosing { get; }
        void HideTapToContinue();
        void OnTap();
        event Action Clicked;
        IEnumerator Initialize();
        IEnumerator Close();
        IEnumerator ShowTapToContinue();
        IEnumerator SetupVisualGift(IVisualGift visualGift);
        IEnumerator RewardsWithoutTap();
    }

    /// <summary>The game's staging of the reward view.</summary>
    public interface IRewardViewExtension
    {
        IEnumerator SetupVisualGift(SceneObject visualGiftObject);
        IEnumerator Initialize();
        IEnumerator Close();
        IEnumerator ShowTapToContinue();
        IEnumerator RewardsWithoutTap();
        void HideTapToContinue();
        void OnTap();
    }

    /// <summary>
    /// Places the gift and switches its tap-to-continue button; everything it shows is up to its extension. The tap
    /// handler is subscribed by <see cref="Initialize"/> and once more when the prompt is shown, and each tap uses up
    /// one subscription.
    /// </summary>
    public sealed class RewardView : ExtensibleView<IRewardViewExtension>, IRewardView
    {
        /// <summary>
        /// Must be set on the template; its scene object is switched on and off as the prompt comes
        /// and goes.
        /// </summary>
        [Authored, Required]
        private UIButton tapToContinueButton = null!;

        /// <summary>
        /// Starts with an empty handler, so raising it needs no null check.
        /// </summary>
        public event Action Clicked = () => { };

        public void HideTapToContinue()
        {
            Extension?.HideTapToContinue();
            tapToContinueButton.SceneObject.SetActive(false);
        }

        public void OnTap() => Extension?.OnTap();

        /// <summary>
        /// Being an iterator, this subscribes the tap handler when the routine is first stepped,
        /// not when the method is called.
        /// </summary>
        public IEnumerator Initialize()
        {
            tapToContinueButton.Clicked += TapToContinueClicked;
            if (Extension is { } extension)
                yield return extension.Initialize();
        }

        /// <summary>
        /// The view closes only after the extension's routine has run out, so a closing animation
        /// still has a view to play on.
        /// </summary>
        public IEnumerator Close()
        {
            if (Extension is { } extension)
                yield return extension.Close();
            Close(0);
        }

        public IEnumerator ShowTapToContinue()
        {
            tapToContinueButton.SceneObject.SetActive(true);
            if (Extension is { } extension)
                yield return extension.ShowTapToContinue();
            // Subscribed after the extension's routine has ended, so this subscription takes no
            // tap made while the prompt is still coming in.
            tapToContinueButton.Clicked += TapToContinueClicked;
        }

        /// <summary>
        /// Creates the gift, hangs it under this view and passes its scene object to the extension,
        /// which the routine then waits for.
        /// </summary>
        public IEnumerator SetupVisualGift(IVisualGift visualGift)
        {
            var giftObject = visualGift.Create();
            // Keeping the world placement leaves the gift where it was created, whatever the
            // view's own position and scale.
            giftObject.Transform.SetParent(Transform, keepWorld: true);
            giftObject.SetLayerRecursively(SceneObject.Layer);
            // Runs once the gift has its parent and layer, so its own set-up can build on both.
            visualGift.Initialize();
            if (Extension is { } extension)
                yield return extension.SetupVisualGift(giftObject);
        }

        /// <summary>
        /// Not an iterator: the extension is asked as soon as this is called, and an empty routine
        /// stands in when there is none, so the result can be yielded either way.
        /// </summary>
        public IEnumerator RewardsWithoutTap() => Extension?.RewardsWithoutTap() ?? Nothing();

        private void TapToContinueClicked(UIButton button)
        {
            // Unsubscribes before raising the event; a handler that subscribes this method again
            // while the event runs therefore keeps its new subscription.
            button.Clicked -= TapToContinueClicked;
            Clicked();
            OnTap();
        }

        private static IEnumerator Nothing()
        {
            yield break;
        }
    }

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

    /// <summary>The game's staging of the reward grid view.</summary>
    public interface IRewardGridViewExtension
    {
        void Initialize();
        void SolveItemsShown(List<ItemAmount> rewards);
        IEnumerator Close();
        IEnumerator AnimateRewardsIn();
        IEnumerator AnimateRewardsOut();
    }

    /// <summary>
    /// Fills an optional grid and hands out the places its items fly from; without a grid the
    /// extension still gets its calls.
    /// </summary>
    public sealed class RewardGridView : ExtensibleView<IRewardGridViewExtension>, IRewardGridView
    {
        [Authored]
        private RewardGrid? rewardGrid = null;

        /// <summary>
        /// False unless overridden, so by default asking for an item's position also empties its
        /// slot.
        /// </summary>
        private bool keepItemsInGrid;

        public void Initialize(IInventoryManager inventoryManager, List<ItemAmount> rewards)
        {
            if (rewardGrid.IsAlive())
            {
                rewardGrid.Initialize(inventoryManager, rewards, true);
                // Laid out by hand while the area is still enabled, so that the slots have their
                // places before it is switched off on the next line.
                rewardGrid.ItemArea.Layout();
                rewardGrid.ItemArea.Enabled = false;
            }
            // Comes after the grid is filled, so the extension can work with finished slots.
            Extension?.Initialize();
        }

        public void OverrideKeepItemsInGrid(bool keepItemsInGrid) => this.keepItemsInGrid = keepItemsInGrid;

        public void SolveItemsShown(List<ItemAmount> rewards) => Extension?.SolveItemsShown(rewards);

        /// <summary>Where an item starts to fly: its slot, which is emptied then unless the grid keeps its items.</summary>
        public Vector3 GetItemPosition(InventoryItem item)
        {
            // Without a grid the answer is the origin, which a caller cannot tell from a real slot
            // at that point.
            if (!rewardGrid.IsAlive())
                return Vector3.Zero;
            // Read before the slot is emptied, since the position is looked up through the item in
            // it.
            var position = rewardGrid.GetSlotPosition(item);
            if (!keepItemsInGrid)
                rewardGrid.RemoveSlotItem(item);
            return position;
        }

        public IEnumerator Close()
        {
            if (Extension is { } extension)
                yield return extension.Close();
            Close(0);
        }

        public IEnumerator AnimateRewardsIn() => Extension?.AnimateRewardsIn() ?? Nothing();

        public IEnumerator AnimateRewardsOut() => Extension?.AnimateRewardsOut() ?? Nothing();

        private static IEnumerator Nothing()
        {
            yield break;
        }
    }

    /// <summary>Creates and shows the two views of the common reward flows.</summary>
    public interface IViewFactory
    {
        IRewardView CreateRewardView();
        IRewardGridView CreateRewardGridView();
    }

    /// <summary>
    /// Shows each view before returning it, so the view is with the view manager before its caller
    /// initializes it.
    /// </summary>
    public sealed class ViewFactory(Assets.IAssetModel assets, IUIViewManager viewManager) : IViewFactory
    {
        public IRewardView CreateRewardView()
        {
            var view = assets.CreateRewardView();
            viewManager.ShowViewInstance(view);
            return view;
        }

        public IRewardGridView CreateRewardGridView()
        {
            var view = assets.CreateRewardGridView();
            viewManager.ShowViewInstance(view);
            return view;
        }
    }
}

namespace CorvaneModules.CommonRewardFlows.Assets
{
    /// <summary>
    /// Returns the concrete view classes, which the factory passes to the view manager and then
    /// narrows to their interfaces.
    /// </summary>
    public interface IAssetModel
    {
        RewardView CreateRewardView();
        RewardGridView CreateRewardGridView();
    }

    /// <summary>Each call is a new copy of the template.</summary>
    public sealed class AssetModel : IAssetModel
    {
        /// <summary>
        /// Looked up at run time, so moving or renaming the template means changing this path too;
        /// the compiler does not notice a mismatch.
        /// </summary>
        public const string RewardViewPath = "CommonRewardFlows/RewardView";
        public const string RewardGridViewPath = "CommonRewardFlows/RewardGridView";

        public RewardView CreateRewardView() => Template.Copy(Resources.Require<RewardView>(RewardViewPath));

        public RewardGridView CreateRewardGridView() =>
            Template.Copy(Resources.Require<RewardGridView>(RewardGridViewPath));
    }
}
