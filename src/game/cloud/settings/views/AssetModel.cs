/*
 * Loads each settings view by a resource name equal to its type's name and hands out a copy. The
 * copy matters because a view such as UserSettingsIncompatibilityView uses its label's text as a
 * format string and then overwrites it; filling the template itself would use up the placeholders
 * for the next view.
 */
using Corvane.GameCore.ButtonArea;

namespace Moravel.UserSettings;

/// <summary>Makes the settings' views from their templates.</summary>
public interface IAssetModel
{
    UserSettingsIncompatibilityView CreateUserSettingsIncompatibilityView();

    UserSettingsSecondaryLoginView CreateUserSettingsSecondaryLoginView();

    UserSettingsDiffView CreateUserSettingsDiffView();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton CreateUserSettingsIncompatibilityButton();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public UserSettingsIncompatibilityView CreateUserSettingsIncompatibilityView() =>
        Template.Copy(Resources.Require<UserSettingsIncompatibilityView>("UserSettingsIncompatibilityView"));

    public UserSettingsSecondaryLoginView CreateUserSettingsSecondaryLoginView() =>
        Template.Copy(Resources.Require<UserSettingsSecondaryLoginView>("UserSettingsSecondaryLoginView"));

    public UserSettingsDiffView CreateUserSettingsDiffView() =>
        Template.Copy(Resources.Require<UserSettingsDiffView>("UserSettingsDiffView"));

    /// <summary>
    /// No Template.Copy here, so a caller that changed this object would change the shared
    /// template.
    /// </summary>
    public ButtonAreaButton CreateUserSettingsIncompatibilityButton() =>
        Resources.Require<ButtonAreaButton>("UserSettingsIncompatibilityButton");
}
