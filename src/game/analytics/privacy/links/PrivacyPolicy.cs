using CorvaneModules.BriskUi;

namespace Code.Settings;

/// <summary>Shows the game's privacy policy from the button that it sits on.</summary>
public sealed class PrivacyPolicy : Component
{
    public void ShowPrivacyPolicy(UIEvent e) => LegalPages.ShowPrivacyPolicy();
}
