using CorvaneModules.BriskUi;

namespace Code.Settings;

/// <summary>Shows the game's terms of service from the button that it sits on.</summary>
public sealed class TermsOfService : Component
{
    public void ShowTermsOfService(UIEvent e) => LegalPages.ShowTermsOfService();
}
