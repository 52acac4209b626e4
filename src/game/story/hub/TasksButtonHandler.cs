/*
 * Ties the map's tasks button to the inventory for as long as the button exists. Creation stores
 * the component and subscribes, destruction undoes both, and in between a change in the amount of
 * the task currency recomputes the highlight.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.RurezeStory.Assets;

namespace CorvaneModules.RurezeStory;

/// <summary>The map's tasks button: opens the hub, and draws attention while a task can be bought.</summary>
public sealed class TasksButtonHandler(
    IButtonAreaModel buttonAreaModel,
    IAssetModel assetModel,
    IBrowseTasksFlowLauncher flowLauncher,
    IInventoryManager inventoryManager,
    IBrowseTasksFlowContext tasksFlowContext
) : ButtonHandler(buttonAreaModel, assetModel.GetTasksButton())
{
    private BrowseTasksButton? browseTasksButton;

    protected override void HandleButtonCreated(ButtonAreaButton button)
    {
        browseTasksButton = button.Get<BrowseTasksButton>();
        inventoryManager.InventoryChanged += OnInventoryChanged;
        // InventoryChanged reports later changes only, so the first state is worked out here.
        UpdateHighlight();
    }

    protected override void HandleButtonDestroyed(ButtonAreaButton button)
    {
        inventoryManager.InventoryChanged -= OnInventoryChanged;
        browseTasksButton = null;
    }

    protected override void Clicked() => flowLauncher.LaunchBrowseTasksFlow();

    private void OnInventoryChanged(InventoryManager.ItemChangeInfo change)
    {
        if (change.Item == tasksFlowContext.TaskCurrency)
            UpdateHighlight();
    }

    private void UpdateHighlight()
    {
        // Without a live button there is nothing to highlight.
        if (browseTasksButton == null || !browseTasksButton.IsAlive())
            return;
        var stars = inventoryManager.GetAmount(tasksFlowContext.TaskCurrency);
        // One affordable task is enough, and an exact price counts: with 2 stars, tasks costing 2
        // and 5 light the button, while 3 and 5 do not.
        browseTasksButton.UpdateHighlight(
            tasksFlowContext.GetViewableTasks().Exists(task => task.StarsRequired <= stars)
        );
    }
}
