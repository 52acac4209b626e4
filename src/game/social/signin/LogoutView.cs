/*
 * Shows a single logout button for the account kind it is given and reports clicks on it.
 * Initialize creates the button, lets the optional extension place it and only then listens to it;
 * the result animation and input signal go to the extension as well.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>The logout view: the button of the current account kind.</summary>
public sealed class LogoutView : ExtensibleView<ILogoutViewExtension>, ILogoutView
{
    public event Action LogoutClicked = delegate { };

    public event Action CloseViewClicked = delegate { };

    public IEnumerator Initialize(string externalAccountType)
    {
        var button = new AssetModel().CreatePlatformButton();
        button.Transform.SetParent(Transform, false);
        button.SceneObject.SetLayerRecursively(SceneObject.Layer);
        button.Initialize(AuthenticationType.Logout, externalAccountType);
        if (Extension is { } extension)
            yield return extension.Initialize(externalAccountType, button);
        // Subscribed after the extension's Initialize has run to its end, so a click during that
        // time raises nothing.
        button.Clicked += _ => LogoutClicked();
    }

    public IEnumerator AnimateResult(AuthenticationResult result)
    {
        if (Extension is { } extension)
            yield return extension.AnimateResult(result);
    }

    public void ReadyForInput() => Extension?.ReadyForInput();

    public void Close() => Close(0);

    public void CloseView() => CloseViewClicked();
}
