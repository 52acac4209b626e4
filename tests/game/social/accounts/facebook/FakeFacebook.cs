/*
 * Acts as the social SDK, the request factory, the event source and the dialog and spinner
 * controllers in one object, so that Calls keeps a common order. The supported requests go through
 * Request, which wraps an answer in an Exchange. The answer is worked out a frame after Execute
 * starts, so a test's settings count as they stand then and not when the request is created. Login
 * and logout answers change Session, and a successful login also widens Granted.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;

namespace Orvelind.Game.Tests;

/// <summary>A social SDK and its Graph requests whose answers a test sets, with dialogs that answer by script.</summary>
internal sealed class FakeFacebook
    : FakeFacebookSdk,
        IFacebookRequestFactory,
        IFacebookEvents,
        IBasicDialogViewController,
        ISpinnerViewController
{
    // Without a session; its login is this fake's request, so the SDK's own login dialog never answers.
    public FakeFacebook()
        : base("") => AnswersLogin = false;

    public event Action OnLogout = delegate { };

    public event Action OnUpdateCachedPermissions = delegate { };

    /// <summary>Whether the SDK holds a session; logins and logouts go through this fake's requests.</summary>
    public bool Session
    {
        get => IsLoggedIn();
        // Session has no field of its own but follows the SDK's token, so both always agree. The
        // token text is what a logged-in user shows as access token.
        set => Token = value ? "secret-token" : "";
    }

    /// <summary>What the next login answers: null for success, "cancel", or an error text.</summary>
    public string? LoginOutcome { get; set; }
    /// <summary>
    /// Affects the "all" and "friends" requests; permissions, user and id are still answered.
    /// </summary>
    public bool GraphFails { get; set; }
    public bool DeleteFails { get; set; }
    public List<string> Granted { get; set; } = ["public_profile", "email", "user_friends"];
    public FacebookUser Me { get; set; } =
        new()
        {
            Id = "1001",
            Name = "Hazel Fenwick",
            Email = "hazel@example.org",
        };
    public List<FacebookUser> Friends { get; set; } = [new() { Id = "1002", Name = "Rowan Ash" }];

    /// <summary>The button that the next dialogs are closed with, in order; 0 when none is left.</summary>
    public Queue<int> Answers { get; } = [];

    public void RaiseLogout() => OnLogout();

    public void RaisePermissionsChanged() => OnUpdateCachedPermissions();

    public IFacebookRequest<FacebookLoadPortraitDataResult> CreateLoadPortraitRequest(string facebookID) =>
        Request("portrait", () => new FacebookLoadPortraitDataResult());

    public IFacebookRequest<IFacebookLoginResult> CreateLoginRequest(List<string> permissions) =>
        Request<IFacebookLoginResult>(
            "login " + string.Join(",", permissions),
            () =>
            {
                // Null gives a login, "cancel" sets LoginCancelled without an error text, and
                // "Network error" leaves both flags false and becomes the error.
                var result = new FacebookLoginResult
                {
                    IsLoggedIn = LoginOutcome is null,
                    LoginCancelled = LoginOutcome == "cancel",
                    Error = LoginOutcome is null or "cancel" ? null : LoginOutcome,
                };
                if (LoginOutcome is null)
                {
                    Session = true;
                    // Union keeps earlier permissions and drops duplicates: "public_profile" with
                    // a request for "user_friends" gives both. A failed login changes neither
                    // Granted nor Session.
                    Granted = [.. Granted.Union(permissions)];
                }
                return result;
            }
        );

    public IFacebookRequest<FacebookLogoutResult> CreateLogoutRequest() =>
        Request(
            "logout",
            () =>
            {
                Session = false;
                return new FacebookLogoutResult();
            }
        );

    /// <summary>
    /// Decides just the outcome: Granted and Session stay as they are, and the session ends with
    /// the logout request.
    /// </summary>
    public IFacebookRequest<DeletePermissionResult> CreateDeletePermissionsRequest() =>
        Request("delete", () => new DeletePermissionResult { Error = DeleteFails ? "refused" : null });

    /// <summary>
    /// The lists are copied into the result, so changing Friends or Granted later does not alter an
    /// answer already given.
    /// </summary>
    public IFacebookRequest<FacebookGetAllResult> CreateGetAllRequest() =>
        Request(
            "all",
            () =>
                GraphFails
                    ? new FacebookGetAllResult { Error = "graph down" }
                    : new FacebookGetAllResult
                    {
                        User = Me,
                        UserFriends = [.. Friends],
                        CachedPermissions = [.. Granted],
                    }
        );

    public IFacebookRequest<FacebookGetUserResult> CreateGetUserRequest() =>
        Request("user", () => new FacebookGetUserResult { User = Me });

    public IFacebookRequest<FacebookGetFriendsResult> CreateGetFriendsRequest() =>
        Request(
            "friends",
            () =>
                GraphFails
                    ? new FacebookGetFriendsResult { Error = "graph down" }
                    : new FacebookGetFriendsResult { UserFriends = [.. Friends] }
        );

    public IFacebookRequest<FacebookGetPermissionsResult> CreateGetPermissionsRequest() =>
        Request("permissions", () => new FacebookGetPermissionsResult { CachedPermissions = [.. Granted] });

    public IFacebookRequest<FacebookGetUserIdResult> CreateGetUserIdRequest() =>
        Request("id", () => new FacebookGetUserIdResult { Id = Me.Id });

    /// <summary>
    /// Throws when the request is created, so a test that strays into app requests fails at once.
    /// </summary>
    public IFacebookRequest<ISendAppRequestResult> CreateAppRequest(AppRequestPayload payload) =>
        throw new NotSupportedException();

    public IFacebookRequest<IConsumeRequestResult> CreateConsumeAppRequest(string requestId) =>
        throw new NotSupportedException();

    public IFacebookRequest<IFetchRequestsResult> CreateFetchAppRequest() => throw new NotSupportedException();

    public IUIView ShowBasicDialogView(string header, string message, string button0, string? button1 = null)
    {
        Calls.Add($"dialog {header}: {message} [{button0}{(button1 is null ? "" : "|" + button1)}]");
        // The answer is taken when the dialog is shown, not when it is closed, so the order of
        // showing decides which dialog gets which answer.
        return new Dialog(Answers.Count > 0 ? Answers.Dequeue() : 0);
    }

    public IEnumerator WaitForClosingResult(IUIView uiView, EnumeratorResult<object> result)
    {
        // Accepts views made by this fake and no others, because of the cast.
        result.value = ((Dialog)uiView).Answer;
        yield break;
    }

    public void CloseBasicDialogView(IUIView uiView) { }

    public IUIView ShowSpinnerView(string message)
    {
        Calls.Add("spinner " + message);
        // Leaves Answers alone, so a spinner between two dialogs uses up no scripted answer.
        return new Dialog(0);
    }

    public void CloseSpinnerView(IUIView uiView) { }

    private Exchange<T> Request<T>(string name, Func<T> answer) =>
        new(() =>
        {
            // Logged when the answer is given: a request that is created but never run leaves no
            // entry.
            Calls.Add(name);
            return answer();
        });

    /// <summary>Answers in the step after it starts, as a real exchange would.</summary>
    internal sealed class Exchange<T>(Func<T> answer) : IFacebookRequest<T>
    {
        /// <summary>
        /// Holds the default value until Execute has run to its end, so GetResponse means something
        /// only after that.
        /// </summary>
        private T response = default!;

        public IEnumerator Execute()
        {
            yield return null;
            response = answer();
        }

        public T GetResponse() => response;
    }

    private sealed class Dialog(int answer) : UIView
    {
        public int Answer => answer;
    }
}
