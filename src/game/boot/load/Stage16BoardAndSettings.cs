using Code.GameUI;
using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings;
using CorvaneModules.AbTests;
using CorvaneModules.BonusLevels;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;
using Match3.Visuals;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>For the unique card test, which asks the gacha's machines.</summary>
    private PendingGachaSystemFeatureData gachaFeatureData = null!;

    /// <summary>Stage 16: the game board's handler and the settings screen.</summary>
    private void LoadBoardAndSettings()
    {
        // >> the season pass
        _ = new GameBoardLifecycleHandler(
            new TutorialFilter(mainLevels.MainLevelsManager),
            CoinsMultiplierABTestSystemBuilder.Build(Result<IAbTestModel>())
        );

        gachaFeatureData = new PendingGachaSystemFeatureData(); // >> GachaSystemBuilder's FeatureDataProvider

        // >> user support: its attachments, conversations and placements
        // The settings' support button waits for the support module.
        _ = SettingsSystemBuilder.Build(
            Result<IFlowStack>(),
            Result<IButtonAreaModel>(),
            Result<IUIController>(),
            audioToggle,
            Result<IConfigurationManager>(),
            Result<ISystemInfo>(),
            levelDatabases
        );
    }
}
