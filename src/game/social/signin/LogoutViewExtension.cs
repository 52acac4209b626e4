/*
 * Places the logout button at a fixed offset and leaves the view still otherwise.
 */
namespace CorvaneModules.PlatformAuthentication;

/// <summary>Lays out and animates the logout view.</summary>
public interface ILogoutViewExtension
{
    IEnumerator Initialize(string externalAccountType, PlatformButton button);

    IEnumerator AnimateResult(AuthenticationResult result);

    void ReadyForInput();
}

/// <inheritdoc cref="ILogoutViewExtension"/>
public sealed class LogoutViewExtension : Component, ILogoutViewExtension
{
    private PlatformButton? platformButton;

    public IEnumerator Initialize(string externalAccountType, PlatformButton button)
    {
        platformButton = button;
        // Replaces whatever local position the button had, and does not change its parent.
        platformButton.Transform.LocalPosition = new(0, 0, -20);
        yield break;
    }

    public IEnumerator AnimateResult(AuthenticationResult result)
    {
        // Yields once, so the result step ends after one wait and without any visible change.
        yield return null;
    }

    public void ReadyForInput() { }
}
