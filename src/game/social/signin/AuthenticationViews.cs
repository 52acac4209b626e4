/*
 * Builds the contents of the login, logout, information and result views and passes player clicks
 * on as events. A controller first runs Initialize, or Show on the result view, then subscribes
 * and waits; the views never close themselves on a click, so the controller must call Close.
 * Layout and animation are left to an optional extension, and without one that stage is skipped.
 * The information and result views also hold back close clicks until their opening has played.
 * AccountKindNames supplies the account names used in the texts.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>The names under which account kinds are shown; any other kind is shown as it is written.</summary>
public static class AccountKindNames
{
    /// <summary>
    /// Keys are matched exactly, including case, and are the same strings that the platform button
    /// compares to pick its picture.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> externalAccountProviderName = new Dictionary<
        string,
        string
    >
    {
        ["apple"] = "Apple",
        ["facebook"] = "Facebook",
    };

    public static string Of(string kind) => externalAccountProviderName.GetValueOrDefault(kind, kind);
}

/// <summary>The login view: one platform button per account kind.</summary>
public sealed class LoginView : ExtensibleView<ILoginViewExtension>, ILoginView
{
    /// <summary>
    /// Starts with an empty handler, as the other events here do, so that it can be raised before
    /// anyone has subscribed.
    /// </summary>
    public event Action<string> ExternalAccountTypeLoginClicked = delegate { };

    public event Action CloseViewClicked = delegate { };

    public event Action InfoButtonClicked = delegate { };

    public IEnumerator Initialize(List<string> validExternalAccounts)
    {
        var buttons = new List<PlatformButton>();
        var assets = new AssetModel();
        foreach (var kind in validExternalAccounts)
        {
            var button = assets.CreatePlatformButton();
            // The view is the parent until an extension moves the button into its own grid. The
            // button and its children also take over the view's layer.
            button.Transform.SetParent(Transform, false);
            button.SceneObject.SetLayerRecursively(SceneObject.Layer);
            button.Initialize(AuthenticationType.Login, kind);
            // The event is read at the time of the click, so the login flow, which subscribes only
            // after Initialize has ended, is still reached.
            button.Clicked += clicked => ExternalAccountTypeLoginClicked(clicked.ExternalAccountType);
            buttons.Add(button);
        }
        if (Extension is { } extension)
            yield return extension.Initialize(buttons);
    }

    public IEnumerator AnimateResult(AuthenticationResult result)
    {
        if (Extension is { } extension)
            yield return extension.AnimateResult(result);
    }

    /// <summary>
    /// Does nothing when the view has no extension.
    /// </summary>
    public void ReadyForInput() => Extension?.ReadyForInput();

    public void Close() => Close(0);

    public void CloseView() => CloseViewClicked();

    public void InfoButtonOnClicked() => InfoButtonClicked();
}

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
        // Connected only after the extension has finished its layout, so earlier clicks on the
        // button are not passed on.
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

/// <summary>The information view: what each account kind brings; it can be closed once its opening has played.</summary>
public sealed class InfoView : ExtensibleView<IInfoViewExtension>, IInfoView
{
    private bool canCloseView;

    public event Action CloseViewClicked = delegate { };

    public IEnumerator Initialize(List<string> validExternalAccounts, IAssetModel assets)
    {
        // Closed to clicks again at each start, so a repeated Initialize also has to play to its
        // end first.
        canCloseView = false;
        var components = new List<IPlatformBenefitsComponent>();
        var animations = new List<IEnumerator>();
        foreach (var kind in validExternalAccounts)
        {
            var component = assets.CreatePlatformBenefitsComponent();
            component.ComponentObject.Transform.SetParent(Transform, false);
            component.ComponentObject.SetLayerRecursively(SceneObject.Layer);
            component.Initialize(kind);
            components.Add(component);
            // Only collected here. The animations are run together further down, after the
            // extension has placed the components.
            animations.Add(component.Animate());
        }
        if (Extension is { } extension)
            yield return extension.Initialize(components);
        yield return FiberHelper.RunParallel(animations);
        // Reached only when the layout and all the animations have ended; until then CloseView
        // drops the click.
        canCloseView = true;
    }

    public void Close() => Close(0);

    public void CloseView()
    {
        if (canCloseView)
            CloseViewClicked();
    }
}

/// <summary>Tells the player how the sign-in or sign-out went.</summary>
public sealed class AuthenticationResultView
    : ExtensibleView<IAuthenticationResultViewExtension>,
        IAuthenticationResultView
{
    [Authored]
    public UILabel? info;
    private bool canClose;

    public event Action CloseViewClicked = delegate { };

    /// <summary>
    /// Covers both a view that has begun to close and one that is no longer alive, so a controller
    /// waiting for a click can stop in either case.
    /// </summary>
    public bool IsClosed => IsClosing || !this.IsAlive();

    public IEnumerator Show(AuthenticationResult result)
    {
        canClose = false;
        // Only the sign-in texts name the account kind. A type outside the two known ones empties
        // the label instead of failing.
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
        // Without an extension this follows the text at once; with one, the player must let its
        // animation finish before closing.
        canClose = true;
    }

    public void Close() => Close(0);

    public void CloseView()
    {
        if (canClose)
            CloseViewClicked();
    }
}
