namespace CorvaneModules.PlatformAuthentication;

/// <summary>Makes each sign-in view and opens it; the view is on screen when the call returns.</summary>
public interface IAuthenticationViewFactory
{
    ILoginView CreateLoginView();

    ILogoutView CreateLogoutView();

    IInfoView CreateInfoView();

    IAuthenticationResultView CreateAuthenticationResultView();
}

/// <summary>One button per account kind, a close button and an info button.</summary>
public interface ILoginView
{
    event Action<string> ExternalAccountTypeLoginClicked;

    event Action CloseViewClicked;

    event Action InfoButtonClicked;

    IEnumerator Initialize(List<string> validExternalAccounts);

    IEnumerator AnimateResult(AuthenticationResult result);

    void ReadyForInput();

    void Close();
}

/// <summary>The button of the current account kind, and a close button.</summary>
public interface ILogoutView
{
    event Action LogoutClicked;

    event Action CloseViewClicked;

    IEnumerator Initialize(string externalAccountType);

    IEnumerator AnimateResult(AuthenticationResult result);

    void ReadyForInput();

    void Close();
}

/// <summary>What each account kind brings.</summary>
public interface IInfoView
{
    event Action CloseViewClicked;

    void Close();

    IEnumerator Initialize(List<string> validExternalAccounts, IAssetModel assets);
}

/// <summary>Tells the player how the attempt went.</summary>
public interface IAuthenticationResultView
{
    /// <summary>True once the view is closing, also when something else closed it.</summary>
    bool IsClosed { get; }

    event Action CloseViewClicked;

    IEnumerator Show(AuthenticationResult result);

    void Close();
}
