using Corvane.GameCore.ButtonArea;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Foundation;
using CorvaneModules.UserSettings;

namespace Moravel.UserSettings;

/// <summary>Offers nothing: the button lives on in its button area.</summary>
public sealed record UserSettingsCompatibilitySystem : ISystem;

/// <summary>Puts a button on the map for as long as this version is too old to synchronise.</summary>
public sealed class UserSettingsCompatibilitySystemBuilder(
    IUserSettingsProviderViewFactory viewFactory,
    IUserSettingsStatus status,
    IButtonAreaModel buttonAreas,
    IStoreLauncher storeLauncher,
    IAssetModel assets
) : SystemBuilder<UserSettingsCompatibilitySystem>
{
    public override UserSettingsCompatibilitySystem Build()
    {
        CompatibilityButtonController? controller = null;
        buttonAreas.RegisterButton(
            ButtonAreaCategory.TopRight,
            assets.CreateUserSettingsIncompatibilityButton(),
            onCreated: button => controller = new(button, status),
            onDestroyed: _ => controller?.Dispose(),
            onClicked: AskForUpdate
        );
        return new();
    }

    private void AskForUpdate()
    {
        var required = status.GetCompatibilityStatus().RequiredApplicationVersion;
        viewFactory.ShowUserSettingsIncompatibilityView(required).OnUpdateGameClicked += storeLauncher.OpenCurrentStore;
    }
}
