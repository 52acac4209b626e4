/*
 * Turns reward records into fibers that show the granted items. A flow factory casts the record
 * and makes a flow; the flow's Run checks the record's transaction, asks IRewardsFactory for an
 * items animator or a gift controller, and waits for the presentation to end. The plain flow goes
 * through RewardViewController, whose shared setup must finish before its subclasses bring the
 * items in, fly them, pause, take them out and close the view. One animator holds one view, so the
 * factory makes a new animator for each request.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.UI;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.DefaultRewardFlows.Assets
{
    /// <summary>Loads the templates of the default reward flows.</summary>
    public interface IAssetModel
    {
        RewardItemsView CreateRewardItemsView();
        GiftRewardsView CreateGiftRewardsView();
        BasicVisualGift CreateBasicVisualGift();
    }

    /// <summary>Each call is a new copy of the template.</summary>
    public sealed class AssetModel : IAssetModel
    {
        /// <summary>
        /// These paths must match where the templates lie among the resources. The compiler can't
        /// check them, so a moved template shows up only when its create method runs.
        /// </summary>
        public const string RewardItemsViewPath = "DefaultRewardFlowsAssets/RewardItemsView";
        public const string GiftRewardsViewPath = "DefaultRewardFlowsAssets/GiftRewardsView";
        public const string BasicVisualGiftPath = "DefaultRewardFlowsAssets/BasicVisualGift";

        public RewardItemsView CreateRewardItemsView() =>
            Template.Copy(Resources.Require<RewardItemsView>(RewardItemsViewPath));

        public GiftRewardsView CreateGiftRewardsView() =>
            Template.Copy(Resources.Require<GiftRewardsView>(GiftRewardsViewPath));

        public BasicVisualGift CreateBasicVisualGift() =>
            Template.Copy(Resources.Require<BasicVisualGift>(BasicVisualGiftPath));
    }
}

namespace CorvaneModules.DefaultRewardFlows
{
    /// <summary>Makes the view controllers of the default reward flows.</summary>
    public interface IRewardsFactory
    {
        IGiftViewController CreateGiftViewController();
        IRewardItemsViewAnimator CreateRewardItemsViewAnimator(bool keepItemsInGrid);
    }

    /// <summary>
    /// The gift flow factory is only handed on to the gift controller; the other services also go
    /// into the objects made here.
    /// </summary>
    public sealed class RewardsFactory(
        IUIController uiController,
        GiftRewardFlowFactory giftRewardFlowFactory,
        Assets.IAssetModel assets,
        IInventoryManager inventoryManager
    ) : IRewardsFactory
    {
        /// <summary>
        /// The factory passes itself along, so the gift controller can ask it for an items animator
        /// of its own.
        /// </summary>
        public IGiftViewController CreateGiftViewController() =>
            new GiftViewController(uiController, assets, inventoryManager, this, giftRewardFlowFactory);

        /// <summary>
        /// The choice holds for the animator's whole life. With false, a slot loses its item as
        /// soon as its flight position is read; with true, the item stays in the grid.
        /// </summary>
        public IRewardItemsViewAnimator CreateRewardItemsViewAnimator(bool keepItemsInGrid) =>
            new RewardItemsViewAnimator(uiController, assets, keepItemsInGrid);
    }

    /// <summary>The common part of showing a transaction's items: the view, and its grid filled but hidden.</summary>
    public abstract class RewardViewController(
        IInventoryManager inventoryManager,
        IRewardItemsViewAnimator rewardItemsViewAnimator
    )
    {
        /// <summary>
        /// Pause in seconds between the end of the flight and the start of the way out, shared by
        /// both controllers.
        /// </summary>
        protected const float SecondsAfterFlying = 0.7f;

        protected IInventoryManager InventoryManager => inventoryManager;

        public IRewardItemsViewAnimator RewardItemsViewAnimator => rewardItemsViewAnimator;

        /// <summary>
        /// Implementations are iterators: calling this shows nothing until a fiber steps through
        /// the result.
        /// </summary>
        public abstract IEnumerator GiveRewardsVisually(IInventoryItemTransaction transaction, bool blockOtherViews);

        public void InitializeRewardViewAnimator(IInventoryItemTransaction transaction, bool blockOtherViews)
        {
            // This must come first: it creates the view and sets RewardGrid. Before it, the hide
            // calls throw, and the null-conditional fill below would be skipped without a word.
            rewardItemsViewAnimator.ShowView(transaction.GetItems(), blockOtherViews);
            rewardItemsViewAnimator.HideRewardItemsContainer();
            // The grid is filled before any animation runs, because the flight later asks it for
            // the slot position of each item.
            rewardItemsViewAnimator.RewardGrid?.Initialize(inventoryManager, transaction.GetItems(), true);
            // The container is hidden through the view's extension, to be brought in by
            // AnimateRewardItemsIn. A view without an extension ignores both calls.
            rewardItemsViewAnimator.HideRewardGrid();
        }
    }

    /// <summary>The items alone: they come in, fly to their counters, and the view goes.</summary>
    public sealed class RewardViewControllerNoGift(
        IInventoryManager inventoryManager,
        IRewardItemsViewAnimator rewardItemsViewAnimator
    ) : RewardViewController(inventoryManager, rewardItemsViewAnimator)
    {
        public override IEnumerator GiveRewardsVisually(IInventoryItemTransaction transaction, bool blockOtherViews)
        {
            InitializeRewardViewAnimator(transaction, blockOtherViews);
            yield return RewardItemsViewAnimator.AnimateRewardItemsIn();
            // The transaction drives the flight and gets the start positions from the animator,
            // which reads them from the grid. The view must therefore still be open here.
            yield return RewardItemsViewAnimator.Animate(transaction);
            yield return FiberHelper.Wait(SecondsAfterFlying);
            yield return RewardItemsViewAnimator.AnimateRewardItemsOut();
            // Closing comes last, since the flight and the way out both use the view.
            RewardItemsViewAnimator.CloseView();
        }
    }

    /// <summary>The items inside an opened gift: the gift view's rewards animate along with the items view's.</summary>
    public sealed class RewardViewControllerGift(
        IInventoryManager inventoryManager,
        IRewardItemsViewAnimator rewardItemsViewAnimator,
        GiftRewardsView giftRewardsView
    ) : RewardViewController(inventoryManager, rewardItemsViewAnimator)
    {
        public override IEnumerator GiveRewardsVisually(IInventoryItemTransaction transaction, bool blockOtherViews)
        {
            InitializeRewardViewAnimator(transaction, blockOtherViews);
            // Both views move side by side, and the flight is yielded only after this combined
            // step.
            yield return FiberHelper.RunParallel(
                giftRewardsView.AnimateRewardsIn(),
                RewardItemsViewAnimator.AnimateRewardItemsIn()
            );
            yield return RewardItemsViewAnimator.Animate(transaction);
            yield return FiberHelper.Wait(SecondsAfterFlying);
            yield return FiberHelper.RunParallel(
                RewardItemsViewAnimator.AnimateRewardItemsOut(),
                giftRewardsView.AnimateRewardsOut()
            );
            // Only the items view is closed. The gift view was passed in, and closing it is left
            // to the code that owns it.
            RewardItemsViewAnimator.CloseView();
        }
    }

    /// <summary>Shows the granted items in the reward items view.</summary>
    public sealed class DefaultRewardFlow(
        IRewardsFactory rewardsFactory,
        IInventoryManager inventoryManager,
        DefaultRewardData rewardData
    ) : IRewardFlow
    {
        public IEnumerator Run()
        {
            // As Run is an iterator, a missing or unsuitable transaction throws at the fiber's
            // first step, not when Run is called, and before any view is made.
            var transaction = DefaultRewardFlowFactory.RequireTransaction(rewardData);
            // Slots empty as their items take off, so an item isn't seen in the grid and in flight
            // at once.
            var animator = rewardsFactory.CreateRewardItemsViewAnimator(keepItemsInGrid: false);
            var controller = new RewardViewControllerNoGift(inventoryManager, animator);
            yield return controller.GiveRewardsVisually(transaction, rewardData.BlockOtherViews);
        }

        public void OnExit() { }
    }

    /// <summary>Shows a gift chest of the record's tier, which the player taps open.</summary>
    public sealed class DefaultGiftRewardFlow(IRewardsFactory rewardsFactory, DefaultGiftRewardData giftRewardData)
        : IRewardFlow
    {
        public IEnumerator Run()
        {
            var transaction = DefaultRewardFlowFactory.RequireTransaction(giftRewardData);
            var controller = rewardsFactory.CreateGiftViewController();
            // The gift controller does all the showing; the flow only unpacks the record. A
            // missing reward text becomes an empty string, so the controller gets no null.
            yield return controller.Run(
                transaction,
                giftRewardData.RewardTier,
                giftRewardData.BlockOtherViews,
                giftRewardData.RewardText ?? ""
            );
        }

        public void OnExit() { }
    }

    /// <summary>Makes the plain items flow for any default reward record.</summary>
    public sealed class DefaultRewardFlowFactory(IRewardsFactory rewardsFactory, IInventoryManager inventoryManager)
        : IRewardFlowFactory
    {
        /// <summary>
        /// A record of another type fails here with an InvalidCastException, before the flow
        /// exists. A gift record also passes this cast and is then shown as plain items, without
        /// its tier or text.
        /// </summary>
        public IRewardFlow CreateRewardFlow(IRewardData rewardData) =>
            new DefaultRewardFlow(rewardsFactory, inventoryManager, (DefaultRewardData)rewardData);

        /// <summary>The record's transaction, or a clear error for a record that cannot be shown.</summary>
        internal static IInventoryItemTransaction RequireTransaction(DefaultRewardData rewardData) =>
            rewardData.Transaction as IInventoryItemTransaction
            ?? throw new InvalidOperationException(
                rewardData.Transaction is null
                    ? "The reward record has no transaction to show."
                    : $"A reward flow cannot show a {rewardData.Transaction.GetType().Name}."
            );
    }

    /// <summary>Makes the gift flow for a gift record.</summary>
    public sealed class DefaultGiftRewardFlowFactory(IRewardsFactory rewardsFactory) : IRewardFlowFactory
    {
        /// <summary>
        /// Stricter than the plain factory: a record that isn't a DefaultGiftRewardData throws an
        /// InvalidCastException here.
        /// </summary>
        public IRewardFlow CreateRewardFlow(IRewardData rewardData) =>
            new DefaultGiftRewardFlow(rewardsFactory, (DefaultGiftRewardData)rewardData);
    }
}
