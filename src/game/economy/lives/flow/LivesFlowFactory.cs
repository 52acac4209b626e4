/*
 * Bundles the services of a lives flow and creates flows from them. CreateFlow passes the whole
 * record to the new LivesFlow, which reads its services from there, as LivesButtonHandler does.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives.Assets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

public interface ILivesFlowFactory
{
    LivesFlow CreateFlow();
}

/// <summary>Holds what every lives flow needs.</summary>
public sealed record LivesFlowFactory(
    IUIController UIController,
    IAssetModel Assets,
    ILivesManager LivesManager,
    IUnlimitedLivesStateController UnlimitedLives,
    IVisualInventory VisualInventory,
    IShopManager ShopManager,
    IFlowStack FlowStack,
    IFreeLivesFlow FreeLivesFlow,
    IInventoryManager Inventory,
    ILivesFlowHelper Helper
) : ILivesFlowFactory
{
    /// <summary>
    /// Each call gives a new flow, since a LivesFlow keeps the state of a single run.
    /// </summary>
    public LivesFlow CreateFlow() => new(this);
}
