/*
 * Shows the pivot of the account kind and writes the localized sign-in or sign-out text. Both
 * labels get the same text, and the purpose decides which of them is active; parts that are not
 * set are skipped.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Shows a platform button's kind and purpose.</summary>
public interface IPlatformButtonExtension
{
    void Initialize(AuthenticationType type, string externalAccountType);
}

/// <inheritdoc cref="IPlatformButtonExtension"/>
[Authored]
public sealed class PlatformButtonExtension : Component, IPlatformButtonExtension
{
    public SceneObject? applePivot;

    public SceneObject? facebookPivot;

    public UILabel? signinLabel;

    public UILabel? signoutLabel;

    [NotAuthored]
    private AuthenticationType authenticationType;

    public void Initialize(AuthenticationType type, string externalAccountType)
    {
        authenticationType = type;
        // A kind other than these two hides both pivots, and only the text then tells it apart.
        applePivot?.SetActive(externalAccountType == "apple");
        facebookPivot?.SetActive(externalAccountType == "facebook");
        // The template is translated before the name goes in, so a translation can place {0} where
        // its grammar wants it. Untranslated, Login with "apple" gives "Sign in with Apple".
        var text = string.Format(
            L.Get(authenticationType == AuthenticationType.Login ? "Sign in with {0}" : "Sign out of {0}"),
            AccountKindNames.Of(externalAccountType)
        );
        foreach (var label in new[] { signinLabel, signoutLabel })
            if (label != null)
                label.text = text;
        signinLabel?.SceneObject.SetActive(authenticationType == AuthenticationType.Login);
        signoutLabel?.SceneObject.SetActive(authenticationType == AuthenticationType.Logout);
    }
}
