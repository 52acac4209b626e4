/*
 * Registers the lives button in its constructor, together with callbacks for its creation, its
 * removal and its clicks. Creation connects the button's label, displays and animators to the
 * services held by the factory, so the button shows the visual inventory's amounts. A click logs
 * an event and opens a LivesFlow.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Lives.Analytics;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Puts the lives counter on every screen that has a place for it, and opens the lives flow from it.</summary>
public sealed class LivesButtonHandler
{
    private readonly LivesFlowFactory factory;
    private readonly IAnalytics analytics;

    public LivesButtonHandler(IButtonAreaModel buttonAreas, LivesFlowFactory factory, IAnalytics analytics)
    {
        (this.factory, this.analytics) = (factory, analytics);
        buttonAreas.RegisterButton(
            ButtonAreaCategory.Lives,
            factory.Assets.GetLivesButton(),
            OnCreated,
            button => button.Require<InventoryLabel>().StopListen(),
            OnClicked
        );
    }

    private void OnCreated(ButtonAreaButton button)
    {
        button.Require<InventoryLabel>().StartListen(factory.VisualInventory);
        foreach (var display in button.GetAll<BaseLivesDisplay>())
            display.Initialize(factory.LivesManager, factory.UnlimitedLives, factory.VisualInventory);
        button.Require<LivesAddedAnimator>().Initialize(factory.VisualInventory, factory.LivesManager);
        button.Require<UnlimitedLivesAddedAnimator>().Initialize(factory.VisualInventory);
    }

    private void OnClicked()
    {
        // Logs the amount on display, which can differ from the real inventory while an animation
        // is still holding lives back.
        analytics.LogEvent(
            new LivesInventoryButtonClickedEvent(factory.VisualInventory.GetVisualAmount(InventoryItem.Life))
        );
        // A click while a LivesFlow is anywhere on the stack is still logged but opens no second
        // one.
        if (factory.FlowStack.Find<LivesFlow>() == null)
            factory.FlowStack.Push(factory.CreateFlow());
    }
}
