using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LivesForTeams;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;

namespace Moravel.Booting;

internal sealed partial class Stage05LevelPlay
{
    /// <summary>
    /// The flows that a player without lives is offered; the free lives from the team take the team screens, which fill
    /// the slot once built.
    /// </summary>
    private ILivesFlowFactory LoadLivesFlow(FreeLivesFlowSlot teamFreeLives) =>
        new LivesFlowSystemBuilder(
            Result<ILivesManager>(),
            Result<IFlowStack>(),
            Result<IButtonAreaModel>(),
            Result<IUIController>(),
            Result<IVisualInventory>(),
            Result<IShopManager>(),
            Result<IUnlimitedLivesStateController>(),
            teamFreeLives,
            Result<IInventoryManager>(),
            new FreeLivesFlowAvailability(Result<IFlowStack>(), Boot.CloudRequestBlocker),
            Result<IAnalytics>()
        )
            .Build()
            .LivesFlowFactory;
}
