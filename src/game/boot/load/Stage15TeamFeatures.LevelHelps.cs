/*
 * Builds the system for playing a teammate's level from the play flow, level databases and
 * aftermath of earlier stages. Load calls it before the team chat and screens, because
 * LoadTeamScreens registers a context provider with it and LoadTeamLevelHelp takes its level
 * player; Load also puts it in Built for later stages.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelHelps;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace Moravel.Booting;

internal sealed partial class Stage15TeamFeatures
{
    /// <summary>The play of a teammate's level, first in the stage: the team side and the board's areas ask its state.</summary>
    private LevelHelpsSystem LoadLevelHelps()
    {
        var levelHelps = new LevelHelpsSystemBuilder(
            Result<IAssetsDownloaderFactory>(),
            Result<IFlowStack>(),
            Result<IUIViewManager>(),
            Result<IUIController>(),
            levelPlay.LevelPlaying.PlayFlowFactory,
            levelPlay.PlayFlowEvents,
            levelDatabases.LevelDatabases,
            Result<IViewPresenter>(),
            aftermath.CoinsAftermathFactory,
            aftermath.AftermathRunner,
            Result<IUserImagesUpdater>(),
            Result<IVisualInventory>(),
            Result<IButtonAreaModel>(),
            Boot.LifeCycleEvents,
            Result<IInventoryManager>(),
            Result<ISynchronousAssetBundleLoader>()
        ).Build();
        // The commands get the same level player that LoadTeamLevelHelp is given later, not one of
        // their own.
        LevelHelpsConsoleCommands.Attach(levelHelps.levelPlayer);
        return levelHelps;
    }
}
