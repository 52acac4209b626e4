/*
 * Loads the templates of the settings buttons and the settings view by fixed resource paths and
 * returns the wanted component of each. Nothing is kept here, so each call asks Resources again.
 */
using Corvane.GameCore.ButtonArea;

namespace Corvane.GameCore.Settings;

/// <summary>The templates of the settings buttons and view.</summary>
public sealed class SettingsAssetModel
{
    public const string SettingsButtonPath = "Settings/SettingsButton";
    public const string SoundToggleButtonPath = "Settings/SoundToggleButton";
    public const string MusicToggleButtonPath = "Settings/MusicToggleButton";
    public const string SettingsViewPath = "Settings/SettingsView";
    public const string UserSupportButtonPath = "Settings/UserSupportButton";

    public ButtonAreaButton GetSettingsButton() => Button(SettingsButtonPath);

    public ButtonAreaButton GetUserSupportButton() => Button(UserSupportButtonPath);

    public ButtonAreaButton GetSoundToggleButton() => Button(SoundToggleButtonPath);

    public ButtonAreaButton GetMusicToggleButton() => Button(MusicToggleButtonPath);

    public SettingsView GetSettingsView() =>
        Resources.Load<SceneObject>(SettingsViewPath)?.Get<SettingsView>()
        ?? throw new InvalidOperationException($"No settings view at {SettingsViewPath}.");

    /// <summary>
    /// A missing asset and an asset without the component end in the same exception, which names
    /// only the path. The button handlers call this during construction, so a wrong path fails
    /// there and not at the first click.
    /// </summary>
    private static ButtonAreaButton Button(string path) =>
        Resources.Load<SceneObject>(path)?.Get<ButtonAreaButton>()
        ?? throw new InvalidOperationException($"No button area button at {path}.");
}
