using CorvaneModules.ComponentLifecycle;
using CorvaneModules.MainLevels;

namespace Moravel.LevelPlay;

/// <summary>Refreshes the play button when the inventory changes, since an item can turn it into a bonus level.</summary>
public sealed class GamePlayLevelButton : Component
{
    [Authored]
    private PlayLevelButton playLevelButton = null!;

    private IInventoryManager? inventoryManager;

    public void Initialize(IInventoryManager inventory)
    {
        inventoryManager = inventory;
        inventory.InventoryChanged += Refresh;
    }

    protected override void OnDestroy() => inventoryManager?.InventoryChanged -= Refresh;

    private void Refresh(InventoryManager.ItemChangeInfo change) => playLevelButton.UpdateButtonVisuals();
}

/// <summary>Hands the inventory to each play button as it is created.</summary>
public sealed class GamePlayLevelButtonLifeCycleHandler(IInventoryManager inventoryManager)
    : ComponentLifecycleHandler<GamePlayLevelButton>
{
    protected override void InitializeComponent(GamePlayLevelButton component) =>
        component.Initialize(inventoryManager);
}

/// <summary>Starts the handling of play buttons at boot.</summary>
public sealed class PlayLevelButtonInitializer
{
    public PlayLevelButtonInitializer(IInventoryManager inventoryManager) =>
        _ = new GamePlayLevelButtonLifeCycleHandler(inventoryManager);
}
