/*
 * Wires the settings' screens together around shared instances. The view factory serves both the
 * placement and the provider, and the returned system also offers the factory and the asset model,
 * which UserSettingsCompatibilitySystemBuilder takes for its button.
 */
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Foundation;
using CorvaneModules.Placements;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace Moravel.UserSettings;

/// <summary>The game's screens for the settings.</summary>
public sealed record UserSettingsProviderSystem(
    IUserSettingsProvider UserSettingsProvider,
    IUserSettingsProviderViewFactory UserSettingsProviderViewFactory,
    IAssetModel AssetModel
) : ISystem;

/// <summary>Builds the settings' screens and gives the update notice its placement.</summary>
public sealed class UserSettingsProviderSystemBuilder(
    IPlacementRunnableRegistry placements,
    IBasicDialogViewController dialogs,
    IStoreLauncher storeLauncher,
    IUIViewManager viewManager,
    ISystemInfo systemInfo,
    IAccount account
) : SystemBuilder<UserSettingsProviderSystem>
{
    public override UserSettingsProviderSystem Build()
    {
        var assets = new AssetModel();
        // The provider and the placement must get this same instance: one writes the request to
        // show the notice, the other reads it. With two instances the notice would never appear.
        var state = new IncompatibilityState();
        var views = new UserSettingsProviderUserSettingsProviderViewFactory(assets, viewManager, systemInfo);
        placements.RegisterRunnable(new IncompatibleVersionPlacement(state, views, storeLauncher));
        return new(new UserSettingsProvider(views, dialogs, account, state), views, assets);
    }
}
