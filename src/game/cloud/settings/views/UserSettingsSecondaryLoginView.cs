using CorvaneModules.BriskUi;

namespace Moravel.UserSettings;

/// <summary>Tells the player that the account has progress of its own.</summary>
[Authored]
public sealed class UserSettingsSecondaryLoginView : UIView
{
    private UILabel description = null!;

    public event Action? OnShowDiffClicked;

    public void Initialize(string externalAccountType) =>
        description.text = string.Format(description.text, externalAccountType);

    public void ShowDiffClicked(UIEvent e) => OnShowDiffClicked?.Invoke();
}
