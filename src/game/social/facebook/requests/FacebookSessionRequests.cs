using CorvaneModules.Facebook.Sdk;
using CorvaneModules.Foundation;
using HttpMethod = CorvaneModules.Facebook.Sdk.HttpMethod;

namespace CorvaneModules.Facebook;

/// <summary>Opens the SDK's login dialog and waits for its answer, without a time limit.</summary>
public sealed class FacebookLoginRequest(
    IFacebookSDK facade,
    IActivityResumeHandler activityResumeHandler,
    List<string> permissions
) : FacebookRequestBase<IFacebookLoginResult>
{
    public const string NOT_INITIALIZED_ERROR = "Facebook not initialized";
    public const string NO_RESULT_ERROR = "No Login Result returned from Facebook";

    public override IEnumerator Execute()
    {
        if (!facade.IsInitialized())
        {
            result.value = new FacebookLoginResult { Error = NOT_INITIALIZED_ERROR };
            yield break;
        }
        // The dialog takes the screen, and coming back from it is no return to the foreground.
        activityResumeHandler.PushIgnoreNextOnResumeEvent();
        yield return new Fiber.OnExit(activityResumeHandler.PopIgnoreNextOnResumeEvent);
        ILoginResult? login = null;
        var answered = false;
        facade.LoginWithReadPermissions(permissions, answer => (login, answered) = (answer, true));
        while (!answered)
            yield return null;
        result.value = login is null
            ? new FacebookLoginResult { Error = NO_RESULT_ERROR }
            : new FacebookLoginResult
            {
                IsLoggedIn = facade.IsLoggedIn(),
                LoginCancelled = login.Cancelled,
                Error = string.IsNullOrEmpty(login.Error) ? null : login.Error,
            };
    }
}

/// <summary>Ends the SDK's session, if there is one.</summary>
public sealed class FacebookLogoutRequest(IFacebookSDK facade) : FacebookRequestBase<FacebookLogoutResult>
{
    public const string NOT_LOGGED_IN = "Not logged in";

    public override IEnumerator Execute()
    {
        if (facade.IsSessionValid())
        {
            facade.LogOut();
            result.value = new FacebookLogoutResult();
        }
        else
            result.value = new FacebookLogoutResult { Error = NOT_LOGGED_IN };
        yield break;
    }
}

/// <summary>Asks the SDK itself for the logged-in player's id.</summary>
public sealed class FacebookGetUserIdRequest(IFacebookSDK facade) : FacebookRequestBase<FacebookGetUserIdResult>
{
    public const string NO_ID_ERROR = "Facebook user ID was not available";

    private bool apiRequestDone;
    private string? error;
    private string? userId;

    public override IEnumerator Execute()
    {
        facade.RunAPIRequest("me?fields=id", HttpMethod.GET, OnAnswer);
        while (!apiRequestDone)
            yield return null;
        result.value = new FacebookGetUserIdResult { Error = error, Id = userId };
    }

    private void OnAnswer(IGraphResult graph)
    {
        if (!string.IsNullOrEmpty(graph.Error))
            error = graph.Error;
        else if (graph.ResultDictionary?.TryGetValue("id", out var id) == true)
            userId = id as string;
        else
            error = NO_ID_ERROR;
        apiRequestDone = true;
    }
}

/// <summary>Initialises, logs in and looks up the id in one routine.</summary>
public interface IStandaloneLogin
{
    IEnumerator InitializeAndLogin(InitializeAndLoginResult result);
}

/// <inheritdoc cref="IStandaloneLogin"/>
public sealed class FacebookStandaloneLogin(IFacebookSDK facade, IFacebookRequestFactory requestFactory)
    : IStandaloneLogin
{
    public const string INIT_ERROR = "Facebook SDK could not be correctly initialized";

    public IEnumerator InitializeAndLogin(InitializeAndLoginResult result)
    {
        var initialised = false;
        facade.Initialize(() => initialised = true);
        while (!initialised)
            yield return null;
        if (!facade.IsInitialized())
        {
            result.Error = INIT_ERROR;
            yield break;
        }
        if (!facade.IsLoggedIn())
            yield return requestFactory.CreateLoginRequest([.. FacebookConstants.ReadPermissions]).Execute();
        if (facade.IsLoggedIn())
        {
            var lookup = requestFactory.CreateGetUserIdRequest();
            yield return lookup.Execute();
            (result.Error, result.UserId) = ((string?)lookup.GetResponse().Error, lookup.GetResponse().Id);
        }
        result.IsLoggedIn = facade.IsLoggedIn();
    }
}
