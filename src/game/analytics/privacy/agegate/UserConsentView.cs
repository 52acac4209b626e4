using Code.Settings;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.AgeInfo;

/// <summary>Asks the player to accept the terms of service and the privacy policy before the game starts.</summary>
public class UserConsentView : UIView
{
    protected AgeInfoManager.IDataProvider? provider;

    public virtual string GetViewName() => nameof(UserConsentView);

    public virtual void ConfirmClicked(UIEvent e) => Close(0);

    /// <summary>A player who does not accept cannot play; nothing is stored, so the gate shows again next time.</summary>
    public void CloseClicked(UIEvent e) => Application.Quit();

    public void InformationClicked(UIEvent e) =>
        LegalPages.Open(
            Configured(provider?.Config.termsOfServiceURL) ?? LegalPages.TermsOfService,
            L.Get("Terms of Service")
        );

    public void PrivacyClicked(UIEvent e) =>
        LegalPages.Open(
            Configured(provider?.Config.privacyPolicyURL) ?? LegalPages.PrivacyPolicy,
            L.Get("Privacy Policy")
        );

    protected override void ViewLoad(object?[] parameters)
    {
        if (parameters is [AgeInfoManager.IDataProvider given, ..])
            provider = given;
    }

    private static string? Configured(string? url) => string.IsNullOrEmpty(url) ? null : url;
}
