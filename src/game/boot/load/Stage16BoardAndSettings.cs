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

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 16: the game board's handler and the settings screen.</summary>
    private void LoadBoardAndSettings()
    {
        _ = new GameBoardLifecycleHandler(
            new TutorialFilter(mainLevels.MainLevelsManager),
            CoinsMultiplierABTestSystemBuilder.Build(Result<IAbTestModel>())
        );

        // >> support (pending)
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
