/*
 * Lets the Facebook operations be started from the console and logs how they ended. Login, Logout,
 * Me, Invite and Received each create an operation, wrap its enumerator in Report and give that to
 * a new Fiber, while Accept acts directly on what the repository already holds. The two static
 * properties must be set before the commands can work; the system builder sets Requests. While the
 * property it needs is null a command returns silently, except Accept, which logs that there is
 * nothing to accept.
 */
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.Facebook;

/// <summary>Console commands that run the Facebook operations by hand, and say how each ended.</summary>
public sealed class FacebookCommandHandler : BaseCommandHandler
{
    /// <summary>
    /// The registered callback sets both properties back to null, after which they must be assigned
    /// again before the commands have anything to work on.
    /// </summary>
    static FacebookCommandHandler() =>
        StaticState.Register(
            typeof(FacebookCommandHandler),
            () =>
            {
                Requests = default;
                AppRequests = default;
            }
        );

    internal static IFacebookRequestFactory? Requests { get; set; }
    internal static FacebookAppRequestsSystem? AppRequests { get; set; }

    [CommandHandler(Name = "Facebook.Login", Description = "Opens the Facebook login dialog")]
    public static void Login()
    {
        if (Requests is not { } requests)
            return;
        // The spread copies the shared read-only list into a new List, the type the factory takes.
        var login = requests.CreateLoginRequest([.. FacebookConstants.ReadPermissions]);
        _ = new Fiber(Report(login.Execute(), () => Describe(login.GetResponse())));
    }

    [CommandHandler(Name = "Facebook.Logout", Description = "Ends the Facebook session")]
    public static void Logout()
    {
        if (Requests is { } requests)
        {
            var logout = requests.CreateLogoutRequest();
            _ = new Fiber(Report(logout.Execute(), () => $"Facebook logout: {logout.GetResponse().Error ?? "done"}"));
        }
    }

    [CommandHandler(Name = "Facebook.Me", Description = "Reads permissions, user and friends in one batch")]
    public static void Me()
    {
        if (Requests is not { } requests)
            return;
        var all = requests.CreateGetAllRequest();
        // The response is fetched once and kept in got; the var pattern matches whatever comes
        // back, so HasError alone picks the text.
        _ = new Fiber(
            Report(
                all.Execute(),
                () =>
                    all.GetResponse() is var got && got.HasError()
                        ? $"Facebook batch failed: {got.Error}"
                        : $"Facebook batch: {got.User?.Name} with {string.Join(", ", got.CachedPermissions)}; friends who play: {string.Join(", ", got.UserFriends.Select(f => f.Name))}"
            )
        );
    }

    [CommandHandler(Name = "Facebook.Invite", Description = "Invites friends who do not play yet, through the sender")]
    public static void Invite()
    {
        if (AppRequests is not { } system)
            return;
        var invite = system.requestFactory.Create<SendableInviteRequest>([]);
        // SendRequest is an enumerator and cannot return its answer, so it fills this holder,
        // which the lambda reads afterwards. Going through the sender also applies the login
        // check, cooldowns and analytics.
        var result = new EnumeratorResult<ISendAppRequestResult>();
        _ = new Fiber(
            Report(
                system.appRequestSender.SendRequest(invite, result),
                () =>
                    result.value.DidCompleteWithoutError()
                        ? $"Facebook request sent to {string.Join(", ", result.value.AppRequestResult?.To ?? [])}"
                    : result.value.WasCancelled ? "Facebook request cancelled"
                    : $"Facebook request failed: {result.value.Error}"
            )
        );
    }

    [CommandHandler(Name = "Facebook.Received", Description = "Fetches the received app requests")]
    public static void Received()
    {
        if (AppRequests is not { } system)
            return;
        // The repository is read inside the lambda, so the count and the list show its state after
        // synchronising.
        _ = new Fiber(
            Report(
                system.synchronizer.Synchronize(),
                () =>
                    $"Facebook requests received: {system.repository.GetAllAppRequests().Count} ({string.Join("; ", system.repository.GetAllAppRequests().Select(r => $"{r.Data?.Type} from {r.From?.Name}"))})"
            )
        );
    }

    [CommandHandler(Name = "Facebook.Accept", Description = "Accepts the first received app request")]
    public static void Accept()
    {
        // The list pattern needs at least one element, so an empty list and a null AppRequests
        // both end in the else branch.
        if (AppRequests?.repository.GetAllAppRequests() is [var first, ..])
        {
            AppRequests.consumer.ConsumeAppRequest(first);
            Log($"Facebook request accepted: {first.Data?.Type} from {first.From?.Name}");
        }
        else
            Log("Facebook requests: none to accept");
    }

    /// <summary>
    /// The order decides the text: a cancelled login is reported as cancelled even if it also
    /// carries an error, and IsLoggedIn counts only when neither applies.
    /// </summary>
    private static string Describe(IFacebookLoginResult login) =>
        login.LoginCancelled ? "Facebook login cancelled"
        : login.Error is { } error ? $"Facebook login failed: {error}"
        : login.IsLoggedIn ? "Facebook login: logged in"
        : "Facebook login: not logged in";

    /// <summary>
    /// Takes a function and not a finished string because the response may be read only after the
    /// operation has run; outcome is called when the fiber resumes past the yield.
    /// </summary>
    private static IEnumerator Report(IEnumerator operation, Func<string> outcome)
    {
        yield return operation;
        Log(outcome());
    }
}
