using CorvaneModules.BriskUi;

namespace Code.Settings;

/// <summary>Opens the maker's terms of service from the button that it sits on.</summary>
public sealed class TermsOfService : Component
{
    public void ShowTermsOfService(UIEvent e) => LegalPages.Open(LegalPages.TermsOfService);
}
