using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.GameCore.UI;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>The granted items in a grid of reward slots, from which they fly into their counters.</summary>
[Authored]
public sealed class RewardItemsView : ExtensibleView<IInventoryItemsViewExtension>
{
    private RewardGrid rewardGrid = null!;

    private SceneObject rewardGridContainer = null!;

    public RewardGrid RewardGrid
    {
        get => rewardGrid;
        set => rewardGrid = value;
    }

    public void Initialize(List<ItemAmount> items) => Extension?.HandleElementsBasedOnRewards(items);

    public void HideItemsContainer() => Extension?.HideItemsContainer();

    public void HideRewardGrid() => Extension?.HideRewardGrid(rewardGridContainer);

    public IEnumerator AnimateRewardItemsIn() => Extension?.AnimateInventoryItemsIn(rewardGridContainer) ?? Nothing();

    public IEnumerator AnimateRewardItemsOut() => Extension?.AnimateInventoryItemsOut(rewardGridContainer) ?? Nothing();

    private static IEnumerator Nothing()
    {
        yield break;
    }
}

/// <summary>Shows a reward items view, animates its parts, flies its items out and closes it.</summary>
public interface IRewardItemsViewAnimator
{
    RewardGrid? RewardGrid { get; }
    void OverrideRewardGrid(RewardGrid rewardGrid);
    void ShowView(List<ItemAmount> itemAmounts, bool rewardDataBlockOtherViews);
    void CloseView();
    void HideRewardGrid();
    void HideRewardItemsContainer();
    IEnumerator AnimateRewardItemsIn();
    IEnumerator AnimateRewardItemsOut();
    IEnumerator Animate(IInventoryItemTransaction items);
}

/// <summary>
/// Serves one presentation: <see cref="ShowView"/> makes its view and <see cref="CloseView"/> closes it. The caller
/// fills the grid in between; a grid given by <see cref="OverrideRewardGrid"/> after the view is shown is the one the
/// items fly from.
/// </summary>
public sealed class RewardItemsViewAnimator(IUIController uiController, Assets.IAssetModel assets, bool keepItemsInGrid)
    : IRewardItemsViewAnimator
{
    private RewardItemsView? view;

    public RewardGrid? RewardGrid { get; set; }

    public void OverrideRewardGrid(RewardGrid rewardGrid) => RewardGrid = rewardGrid;

    public void ShowView(List<ItemAmount> itemAmounts, bool rewardDataBlockOtherViews)
    {
        view = assets.CreateRewardItemsView();
        view.BlockOtherViews = rewardDataBlockOtherViews;
        view.Initialize(itemAmounts);
        uiController.ShowViewInstance(view);
        RewardGrid = view.RewardGrid;
    }

    public void CloseView() => view?.Close(0);

    public void HideRewardGrid() => View.HideRewardGrid();

    public void HideRewardItemsContainer() => View.HideItemsContainer();

    public IEnumerator AnimateRewardItemsIn() => View.AnimateRewardItemsIn();

    public IEnumerator AnimateRewardItemsOut() => View.AnimateRewardItemsOut();

    public IEnumerator Animate(IInventoryItemTransaction items)
    {
        if (RewardGrid is { } grid && view is not null)
            view.RewardGrid = grid;
        var shown = view?.RewardGrid;
        if (shown.IsAlive())
            shown.ItemArea.Enabled = false;
        yield return items.Animate(GetRewardGridPosition);
    }

    /// <summary>Where an item starts to fly: its slot, which is emptied then unless the grid keeps its items.</summary>
    public Vector3 GetRewardGridPosition(InventoryItem item)
    {
        var grid = view?.RewardGrid;
        if (!grid.IsAlive())
            return Vector3.Zero;
        var position = grid.GetSlotPosition(item);
        if (!keepItemsInGrid)
            grid.RemoveSlotItem(item);
        return position;
    }

    private RewardItemsView View =>
        view ?? throw new InvalidOperationException("The reward items view is not shown yet: call ShowView first.");
}
