/*
 * Builds one login button per account kind and turns every click into an event that carries the
 * kind. Initialize puts the buttons under the view itself and then hands them to the optional
 * extension, which may move them elsewhere. AnimateResult and ReadyForInput are passed on in the
 * same way and do nothing without an extension.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>The names under which account kinds are shown; any other kind is shown as it is written.</summary>
public static class AccountKindNames
{
    public static readonly IReadOnlyDictionary<string, string> externalAccountProviderName = new Dictionary<
        string,
        string
    >
    {
        ["apple"] = "Apple",
        ["facebook"] = "Facebook",
    };

    /// <summary>
    /// The match is exact: "apple" gives "Apple", while "APPLE" or an unlisted kind comes back
    /// unchanged.
    /// </summary>
    public static string Of(string kind) => externalAccountProviderName.GetValueOrDefault(kind, kind);
}

/// <summary>The login view: one platform button per account kind.</summary>
public sealed class LoginView : ExtensibleView<ILoginViewExtension>, ILoginView
{
    /// <summary>
    /// The empty delegate keeps the event from being null, so it can be raised without a
    /// subscriber.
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
            button.Transform.SetParent(Transform, false);
            button.SceneObject.SetLayerRecursively(SceneObject.Layer);
            button.Initialize(AuthenticationType.Login, kind);
            // The event is read at the time of the click, so handlers added after Initialize are
            // reached too.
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

    public void ReadyForInput() => Extension?.ReadyForInput();

    public void Close() => Close(0);

    public void CloseView() => CloseViewClicked();

    public void InfoButtonOnClicked() => InfoButtonClicked();
}
