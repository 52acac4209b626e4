/*
 * Shows how a sign-in or sign-out ended and tells its listener when the player wants to leave.
 * Show writes the text, lets the extension play, and only then lets close clicks through. A click
 * does not close the view by itself: the listener has to answer CloseViewClicked by calling Close.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Tells the player how the sign-in or sign-out went.</summary>
public sealed class AuthenticationResultView
    : ExtensibleView<IAuthenticationResultViewExtension>,
        IAuthenticationResultView
{
    [Authored]
    public UILabel? info;
    private bool canClose;

    public event Action CloseViewClicked = delegate { };

    public bool IsClosed => IsClosing || !this.IsAlive();

    public IEnumerator Show(AuthenticationResult result)
    {
        canClose = false;
        // The sentence is translated before the name is put in, so one translation serves all
        // kinds: "apple" fills {0} with "Apple".
        var text = result.Type switch
        {
            AuthenticationType.Login => string.Format(
                L.Get(
                    result.Succeeded
                        ? "You have succesfully signed in to {0}."
                        : "An error occurred when trying to sign in to {0}."
                ),
                AccountKindNames.Of(result.ExternalAccountType)
            ),
            AuthenticationType.Logout => string.Format(
                L.Get(
                    result.Succeeded ? "You have succesfully signed out." : "An error occurred when trying to sign out."
                )
            ),
            _ => "",
        };
        if (info != null)
            info.text = text;
        if (Extension is { } extension)
            yield return extension.Show(result);
        canClose = true;
    }

    public void Close() => Close(0);

    public void CloseView()
    {
        // A click made while the extension still plays is dropped, not kept for later.
        if (canClose)
            CloseViewClicked();
    }
}
