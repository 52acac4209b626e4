/*
 * Wires the settings parts together by hand from services given to the builder's constructor.
 * Build makes one asset model and one flow factory, passes them to the button handlers that need
 * them, and returns the factory and the handlers in a SettingsSystem record. The sound and music
 * handlers work on the same audio toggle, and the settings and support handlers on the same
 * conversations and unread messages. The builder keeps none of what it makes, so a second Build
 * gives new objects over the same services.
 */
using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserSupport;

namespace Corvane.GameCore.Settings;

/// <summary>What the settings module made.</summary>
public sealed record SettingsSystem(
    ISettingsFlowFactory SettingsFlowFactory,
    SettingsButtonHandler SettingsButtonHandler,
    SoundToggleButtonHandler SoundToggleButtonHandler,
    MusicToggleButtonHandler MusicToggleButtonHandler,
    UserSupportButtonHandler UserSupportButtonHandler
) : ISystem;

/// <summary>Registers the settings button, the two switches and the way to support, and makes the settings flow.</summary>
public sealed class SettingsSystemBuilder(
    IFlowStack flowStack,
    IButtonAreaModel buttonAreaModel,
    IUIController uiController,
    IAudioToggle audioToggle,
    IConfigurationRepository configurationManager,
    ISystemInfo systemInfo,
    IConversations userSupportConversations,
    IUnreadMessages unreadMessages,
    IUserSupportViewControllerFactory viewControllerFactory,
    ILevelDatabaseCollection levelDatabaseCollection
) : SystemBuilder<SettingsSystem>
{
    public override SettingsSystem Build()
    {
        var assets = new SettingsAssetModel();
        // Held in a local because it goes to two places: the settings button's handler and the
        // returned record, so both use the same factory and assets.
        var flowFactory = new SettingsFlowFactory(
            uiController,
            assets,
            configurationManager,
            systemInfo,
            levelDatabaseCollection
        );
        return new(
            flowFactory,
            new SettingsButtonHandler(
                buttonAreaModel,
                assets,
                flowStack,
                userSupportConversations,
                unreadMessages,
                flowFactory
            ),
            new SoundToggleButtonHandler(buttonAreaModel, assets, audioToggle),
            new MusicToggleButtonHandler(buttonAreaModel, assets, audioToggle),
            new UserSupportButtonHandler(
                buttonAreaModel,
                assets,
                userSupportConversations,
                unreadMessages,
                viewControllerFactory
            )
        );
    }
}
