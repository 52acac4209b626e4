namespace Moravel.UserSettings;

/// <summary>Makes the settings' views from their templates.</summary>
public interface IAssetModel
{
    UserSettingsIncompatibilityView CreateUserSettingsIncompatibilityView();

    UserSettingsSecondaryLoginView CreateUserSettingsSecondaryLoginView();

    UserSettingsDiffView CreateUserSettingsDiffView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public UserSettingsIncompatibilityView CreateUserSettingsIncompatibilityView() =>
        Template.Copy(Resources.Load<UserSettingsIncompatibilityView>("UserSettingsIncompatibilityView")!);

    public UserSettingsSecondaryLoginView CreateUserSettingsSecondaryLoginView() =>
        Template.Copy(Resources.Load<UserSettingsSecondaryLoginView>("UserSettingsSecondaryLoginView")!);

    public UserSettingsDiffView CreateUserSettingsDiffView() =>
        Template.Copy(Resources.Load<UserSettingsDiffView>("UserSettingsDiffView")!);
}
