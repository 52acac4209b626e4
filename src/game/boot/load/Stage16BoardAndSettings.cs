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

/// <summary>Stage 16: the season pass, the game board's handler, the gacha, user support and the settings screen.</summary>
internal sealed partial class Stage16BoardAndSettings(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage06LevelDatabases.Built levelDatabases,
    Stage07StoryAndMap.Built storyAndMap
) : BootStage(boot)
{
    /// <param name="GachaFeatureData">For the unique card test, which asks the gacha's machines.</param>
    public sealed record Built(PendingGachaSystemFeatureData GachaFeatureData);

    public Built Load()
    {
        _ = new GameBoardLifecycleHandler(
            new TutorialFilter(storyAndMap.MainLevels.MainLevelsManager),
            new CoinsMultiplierABTestSystemBuilder(Result<IAbTestModel>()).Build().Listener
        );

        var gachaFeatureData = LoadGacha();

        // The settings' support button waits for the support module.
        _ = new SettingsSystemBuilder(
            Result<IFlowStack>(),
            Result<IButtonAreaModel>(),
            Result<IUIController>(),
            shared.AudioToggle,
            Result<IConfigurationManager>(),
            Result<ISystemInfo>(),
            levelDatabases.LevelDatabases
        ).Build();
        return new(gachaFeatureData);
    }
}
