/*
 * Takes a view copy from the asset model, fills it and, in the Show methods, passes it to the
 * presenter. Each view is filled before it is shown, so the player doesn't see a raw template
 * text.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.SystemInformation;

namespace Moravel.UserSettings;

/// <summary>Creates, fills and shows the settings' views.</summary>
public interface IUserSettingsProviderViewFactory
{
    /// <summary>
    /// Leaves the showing to the caller: IncompatibleVersionPlacement needs the bare view for its
    /// own mediator.
    /// </summary>
    UserSettingsIncompatibilityView CreateUserSettingsIncompatibilityView(string? minVersion);

    UserSettingsIncompatibilityView ShowUserSettingsIncompatibilityView(string? minVersion);

    UserSettingsSecondaryLoginView ShowUserSettingsSecondaryLoginView(string externalAccountType);

    UserSettingsDiffView ShowUserSettingsDiffView(SettingsState localChanges, SettingsState remoteChanges);
}

/// <inheritdoc/>
public sealed class UserSettingsProviderUserSettingsProviderViewFactory(
    IAssetModel assetModel,
    IViewPresenter presenter,
    ISystemInfo systemInfo
) : IUserSettingsProviderViewFactory
{
    public UserSettingsIncompatibilityView CreateUserSettingsIncompatibilityView(string? minVersion)
    {
        var view = assetModel.CreateUserSettingsIncompatibilityView();
        // Fits a fresh copy only, because Initialize replaces the format text with the finished
        // one. A null minVersion is formatted as an empty string.
        view.Initialize(minVersion, systemInfo.GetVersionName());
        return view;
    }

    /// <summary>
    /// Returns the view itself, so that callers can attach their handlers, as AskForUpdate does
    /// with OnUpdateGameClicked.
    /// </summary>
    public UserSettingsIncompatibilityView ShowUserSettingsIncompatibilityView(string? minVersion) =>
        presenter.ShowViewInstance(CreateUserSettingsIncompatibilityView(minVersion)).View;

    public UserSettingsSecondaryLoginView ShowUserSettingsSecondaryLoginView(string externalAccountType)
    {
        var view = assetModel.CreateUserSettingsSecondaryLoginView();
        view.Initialize(externalAccountType);
        return presenter.ShowViewInstance(view).View;
    }

    public UserSettingsDiffView ShowUserSettingsDiffView(SettingsState localChanges, SettingsState remoteChanges)
    {
        var view = assetModel.CreateUserSettingsDiffView();
        view.Initialize(localChanges, remoteChanges);
        return presenter.ShowViewInstance(view).View;
    }
}
