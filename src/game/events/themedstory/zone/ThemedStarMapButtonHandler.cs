using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// The themed stars' counter wherever a screen keeps a place for it: it counts as the visual inventory does, shows
/// only while a storyline runs, and takes the new storyline's star when one starts.
/// </summary>
public sealed class ThemedStarMapButtonHandler
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IVisualInventory visualInventory;
    private readonly IInventoryManager inventory;
    private ButtonAreaButton? button;

    public ThemedStarMapButtonHandler(
        IButtonAreaModel buttonAreas,
        IThemedStoryResourcesModel resources,
        IThemedStoryOrchestrator orchestrator,
        IVisualInventory visualInventory,
        IInventoryManager inventory
    )
    {
        (this.orchestrator, this.visualInventory, this.inventory) = (orchestrator, visualInventory, inventory);
        buttonAreas.RegisterButton(
            ButtonAreaCategory.ThemedStars,
            resources.GetThemedStarButton(),
            OnCreated,
            OnDestroyed,
            null
        );
        orchestrator.StoryActivated += OnStoryActivated;
    }

    private static InventoryLabel? Label(ButtonAreaButton button) =>
        button.GetInChildren<InventoryLabel>(includeInactive: true);

    private void OnCreated(ButtonAreaButton created)
    {
        button = created;
        Label(created)?.StartListen(visualInventory);
        created.SceneObject.SetActive(orchestrator.HasActiveStoryline());
    }

    private void OnDestroyed(ButtonAreaButton destroyed)
    {
        Label(destroyed)?.StopListen();
        if (button == destroyed)
            button = null;
    }

    private void OnStoryActivated(string storylineId)
    {
        if (button is null || !button.IsAlive())
            return;
        if (!button.SceneObject.ActiveSelf)
            OnCreated(button);
        if (button.GetInChildren<ThemedStarSprite>(includeInactive: true) is { } star)
            inventory.GetMetaData(Corvane.InventoryItem.ThemedStar)?.ConfigureSprite(star.Sprite);
    }
}
