/*
 * Lists two SettingsState values side by side and turns the player's click into the view's closing
 * result. UserSettingsProvider polls that result, so both handlers must close with a
 * LoginPickResult.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.UserSettings;

namespace Moravel.UserSettings;

/// <summary>Sets this device's progress beside the account's; closes with a <see cref="LoginPickResult"/>.</summary>
[Authored]
public sealed class UserSettingsDiffView : UIView
{
    private UILabel localLabel = null!;

    private UILabel remoteLabel = null!;

    public void Initialize(SettingsState local, SettingsState remote) =>
        (localLabel.text, remoteLabel.text) = (ListOf(local), ListOf(remote));

    public void ConfirmClicked(UIEvent e) => Close(LoginPickResult.Continue);

    public void CloseClicked(UIEvent e) => Close(LoginPickResult.Cancel);

    private static string ListOf(SettingsState state) =>
        Line(L.Get("Level"), state.Level)
        + Line(L.Get("Lives"), state.Lives)
        + Line(L.Get("Coins"), state.Coins)
        + Line(L.Get("Bombs"), state.Bomb)
        + Line(L.Get("Rockets"), state.Rocket)
        + Line(L.Get("Flasks"), state.Magic);

    /// <summary>
    /// Ends with a line break, so both labels have the same rows in the same order; a level of 12
    /// gives "• Level: 12" under an untranslated label.
    /// </summary>
    private static string Line(string label, int amount) => $"• {label}: {amount}\n";
}
