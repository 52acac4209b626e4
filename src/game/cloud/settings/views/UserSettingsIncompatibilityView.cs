using CorvaneModules.BriskUi;

namespace Moravel.UserSettings;

/// <summary>Tells the player that the saved progress needs a newer version of the game.</summary>
[Authored]
public sealed class UserSettingsIncompatibilityView : UIView
{
    private UILabel descriptionLabel = null!;

    public event Action? OnUpdateGameClicked;

    public void Initialize(string? minVersion, string currentVersion) =>
        descriptionLabel.text = string.Format(descriptionLabel.text, minVersion, currentVersion);

    public void UpdateClicked(UIEvent e)
    {
        OnUpdateGameClicked?.Invoke();
        Close(0);
    }

    public void CloseClicked(UIEvent e) => Close(0);
}
