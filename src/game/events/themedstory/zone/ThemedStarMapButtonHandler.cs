/*
 * Keeps the themed-star counters in step with the inventory and the running storyline. Two button
 * templates are registered with the same pair of callbacks, which keep the live copies in one
 * list. When a storyline starts, that list is walked again to show hidden counters and set their
 * star picture.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// The themed stars' counter wherever a screen keeps a place for it, the map's and the support views' alike: it counts
/// as the visual inventory does, shows only while a storyline runs, and takes the new storyline's star when one starts.
/// </summary>
public sealed class ThemedStarMapButtonHandler
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IVisualInventory visualInventory;
    private readonly IInventoryManager inventory;
    private readonly List<ButtonAreaButton> buttons = [];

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
        buttonAreas.RegisterButton(
            ButtonAreaCategory.None,
            resources.GetThemedStarButtonForUserSupport(),
            OnCreated,
            OnDestroyed,
            null
        );
        orchestrator.StoryActivated += OnStoryActivated;
    }

    /// <summary>
    /// Inactive children are searched too, since a counter hidden for want of a storyline must
    /// still find its label.
    /// </summary>
    private static InventoryLabel? Label(ButtonAreaButton button) =>
        button.GetInChildren<InventoryLabel>(includeInactive: true);

    private void OnCreated(ButtonAreaButton created)
    {
        // OnStoryActivated calls this again for hidden buttons already listed, so the check keeps
        // each listed once.
        if (!buttons.Contains(created))
            buttons.Add(created);
        Label(created)?.StartListen(visualInventory);
        created.SceneObject.SetActive(orchestrator.HasActiveStoryline());
    }

    private void OnDestroyed(ButtonAreaButton destroyed)
    {
        Label(destroyed)?.StopListen();
        buttons.Remove(destroyed);
    }

    private void OnStoryActivated(string storylineId)
    {
        // Dead buttons go first, because the loop below reads their scene objects.
        buttons.RemoveAll(button => !button.IsAlive());
        foreach (var button in buttons.ToList())
        {
            // Only hidden counters are set up again; a visible one is already listening.
            if (!button.SceneObject.ActiveSelf)
                OnCreated(button);
            if (button.GetInChildren<ThemedStarSprite>(includeInactive: true) is { } star)
                inventory.GetMetaData(Corvane.InventoryItem.ThemedStar)?.ConfigureSprite(star.Sprite);
        }
    }
}
