using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LivesForTeams;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGame.LevelTesting;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Match3.Analytics;
using Match3.Logic;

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
