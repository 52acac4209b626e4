using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;

namespace Corvane.GameCore.Settings;

/// <summary>What the settings module made.</summary>
public sealed record SettingsSystem(
    ISettingsFlowFactory SettingsFlowFactory,
    SettingsButtonHandler SettingsButtonHandler,
    SoundToggleButtonHandler SoundToggleButtonHandler,
    MusicToggleButtonHandler MusicToggleButtonHandler
) : ISystem;

/// <summary>Registers the settings button and the two switches, and makes the settings flow.</summary>
public sealed class SettingsSystemBuilder(
    IFlowStack flowStack,
    IButtonAreaModel buttonAreaModel,
    IUIController uiController,
    IAudioToggle audioToggle,
    IConfigurationRepository configurationManager,
    ISystemInfo systemInfo,
    ILevelDatabaseCollection levelDatabaseCollection
) : SystemBuilder<SettingsSystem>
{
    public override SettingsSystem Build()
    {
        var assets = new SettingsAssetModel();
        var flowFactory = new SettingsFlowFactory(
            uiController,
            assets,
            configurationManager,
            systemInfo,
            levelDatabaseCollection
        );
        return new(
            flowFactory,
            new SettingsButtonHandler(buttonAreaModel, assets, flowStack, flowFactory),
            new SoundToggleButtonHandler(buttonAreaModel, assets, audioToggle),
            new MusicToggleButtonHandler(buttonAreaModel, assets, audioToggle)
        );
    }
}
