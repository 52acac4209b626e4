/*
 * Stands in for the sign-in views, so that tests can press buttons and read what the flow did.
 * Each create method makes a new view, keeps it in a property for the test and gives it the
 * current log list. The flow's calls add lines to that list, while the press methods raise the
 * events the flow listens to.
 */
using CorvaneModules.PlatformAuthentication;

namespace Orvelind.Game.Tests;

/// <summary>Sign-in views that record what they were asked, and whose buttons a test presses.</summary>
internal sealed class Screens : IAuthenticationViewFactory
{
    /// <summary>
    /// A view keeps the list it was created with, so a replacement must be set before the flow
    /// creates its views. Clearing the list works at any time.
    /// </summary>
    public List<string> Log { get; set; } = [];
    public LoginScreen? Login { get; private set; }
    public LogoutScreen? Logout { get; private set; }
    public InfoScreen? Info { get; private set; }
    public ResultScreen? Result { get; private set; }

    public ILoginView CreateLoginView() => Login = new(Log);

    public ILogoutView CreateLogoutView() => Logout = new(Log);

    public IInfoView CreateInfoView() => Info = new(Log);

    public IAuthenticationResultView CreateAuthenticationResultView() => Result = new(Log);

    internal sealed class LoginScreen(List<string> log) : ILoginView
    {
        /// <summary>
        /// The empty delegate lets a button be pressed when nothing listens, without a null check.
        /// </summary>
        public event Action<string> ExternalAccountTypeLoginClicked = delegate { };

        public event Action CloseViewClicked = delegate { };

        public event Action InfoButtonClicked = delegate { };

        /// <summary>
        /// Passes on whatever kind it is given, even one the view did not offer, so a test can try
        /// an unexpected choice.
        /// </summary>
        public void Choose(string kind) => ExternalAccountTypeLoginClicked(kind);

        public void CloseClicked() => CloseViewClicked();

        public void AskInfo() => InfoButtonClicked();

        public IEnumerator Initialize(List<string> validExternalAccounts)
        {
            // Runs when the coroutine is first advanced, not when Initialize is called. One kind
            // gives "login view facebook"; several are joined by commas.
            log.Add("login view " + string.Join(",", validExternalAccounts));
            yield break;
        }

        public IEnumerator AnimateResult(AuthenticationResult result)
        {
            log.Add("animate");
            yield break;
        }

        public void ReadyForInput() => log.Add("ready");

        public void Close() => log.Add("login closed");
    }

    internal sealed class LogoutScreen(List<string> log) : ILogoutView
    {
        public event Action LogoutClicked = delegate { };

        public event Action CloseViewClicked = delegate { };

        public void LogOut() => LogoutClicked();

        public IEnumerator Initialize(string externalAccountType)
        {
            log.Add("logout view " + externalAccountType);
            yield break;
        }

        public IEnumerator AnimateResult(AuthenticationResult result)
        {
            log.Add("animate");
            yield break;
        }

        public void ReadyForInput() => log.Add("ready");

        public void Close() => log.Add("logout closed");
    }

    internal sealed class InfoScreen(List<string> log) : IInfoView
    {
        public event Action CloseViewClicked = delegate { };

        /// <summary>
        /// Two things share the name Close here: this action is the player's press, which raises
        /// the event, while the explicit interface method below is the flow closing the view, which
        /// writes to the log.
        /// </summary>
        public Action Close => () => CloseViewClicked();

        void IInfoView.Close() => log.Add("info closed");

        public IEnumerator Initialize(List<string> validExternalAccounts, IAssetModel assets)
        {
            log.Add("info " + string.Join(",", validExternalAccounts));
            yield break;
        }
    }

    internal sealed class ResultScreen(List<string> log) : IAuthenticationResultView
    {
        /// <summary>
        /// Follows the test's switch alone; Close and Click leave it unchanged. It lets a test end
        /// the result view without a press.
        /// </summary>
        public bool IsClosed => ClosedElsewhere;
        public bool ClosedElsewhere { get; set; }

        public event Action CloseViewClicked = delegate { };

        public void Click() => CloseViewClicked();

        public IEnumerator Show(AuthenticationResult result)
        {
            log.Add($"result {result.Type} {result.Succeeded} {result.ExternalAccountType}");
            yield break;
        }

        public void Close() => log.Add("result closed");
    }
}
