using CorvaneModules.JSON;
using static CorvaneModules.Facebook.FacebookConstants;

namespace CorvaneModules.Facebook;

/// <summary>Reads the logged-in player's own user record.</summary>
public sealed class FacebookGetUserRequest(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookSDK facade,
    IResponseParser responseParser
) : FacebookGraphReadRequest<FacebookGetUserResult>(webRequestFactory, facade, GET_USER_URL)
{
    protected override FacebookGetUserResult Read(Hashtable? body, string? error) =>
        new() { User = responseParser.ParseUser(body), Error = error };
}

/// <summary>Reads the friends who also play.</summary>
public sealed class FacebookGetFriendsRequest(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookSDK facade,
    IResponseParser responseParser
) : FacebookGraphReadRequest<FacebookGetFriendsResult>(webRequestFactory, facade, GET_USER_FRIENDS_URL)
{
    protected override FacebookGetFriendsResult Read(Hashtable? body, string? error) =>
        new() { UserFriends = responseParser.ParseUserList(body), Error = error };
}

/// <summary>Reads the granted permissions.</summary>
public sealed class FacebookGetPermissionsRequest(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookSDK facade,
    IResponseParser responseParser
) : FacebookGraphReadRequest<FacebookGetPermissionsResult>(webRequestFactory, facade, GET_PERMISSIONS_URL)
{
    protected override FacebookGetPermissionsResult Read(Hashtable? body, string? error) =>
        new() { CachedPermissions = responseParser.ParsePermissions(body), Error = error };
}

/// <summary>Takes back every permission the player granted.</summary>
public sealed class FacebookDeletePermissionsRequest(IFacebookSDK facade, IFacebookWebRequestFactory webRequestFactory)
    : FacebookGraphReadRequest<DeletePermissionResult>(webRequestFactory, facade, DELETE_PERMISSIONS_URL)
{
    public const string SESSION_ERROR = "Session is not valid";

    private readonly IFacebookSDK facade = facade;

    public override IEnumerator Execute()
    {
        if (!facade.IsSessionValid())
        {
            result.value = new DeletePermissionResult { Error = SESSION_ERROR };
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return base.Execute();
    }

    protected override DeletePermissionResult Read(Hashtable? body, string? error) => new() { Error = error };
}

/// <summary>Asks where a user's portrait is; the caller downloads it from there.</summary>
public sealed class FacebookLoadPortraitDataRequest(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookSDK facade,
    string facebookID
) : FacebookRequestBase<FacebookLoadPortraitDataResult>
{
    public const string NOT_LOGGED_IN = "Not logged in";

    private readonly IFacebookSDK facade = facade;
    private readonly string accessToken = facade.GetAccessToken();

    public override IEnumerator Execute()
    {
        result.value = new FacebookLoadPortraitDataResult();
        if (!facade.IsSessionValid())
        {
            result.value.Error = NOT_LOGGED_IN;
            yield break;
        }
        // The id is another player's and may hold anything, so it is escaped before it becomes part of the address.
        var request = webRequestFactory.CreateJSONRequest(
            string.Format(
                "{0}{1}/picture?redirect=false&width=128&height=128&access_token={2}",
                OPENGRAPH_BASEURL,
                Uri.EscapeDataString(facebookID),
                accessToken
            )
        );
        yield return request.Execute();
        if (GetError(request.DidError(), request.Response()) is { } error)
        {
            result.value.Error = error;
            yield break;
        }
        var data = request.Response()?.Body?["data"];
        result.value.SetData(data is null ? null : JsonText.Write(data));
    }
}

/// <summary>Reads permissions, user and friends in one batch; its callers check the session.</summary>
public sealed class FacebookGetAllRequest(IFacebookWebRequestFactory webRequestFactory, IResponseParser responseParser)
    : FacebookRequestBase<FacebookGetAllResult>
{
    public override IEnumerator Execute()
    {
        var batch = webRequestFactory.CreateBatchRequest(
            OPENGRAPH_BASEURL,
            [GET_PERMISSIONS_URL, GET_USER_URL, GET_USER_FRIENDS_URL]
        );
        yield return batch.Execute();
        var responses = batch.Response();
        var failed = batch.DidError();
        result.value = new FacebookGetAllResult
        {
            CachedPermissions = responseParser.ParsePermissions(responses[0].Body),
            User = responseParser.ParseUser(responses[1].Body),
            UserFriends = responseParser.ParseUserList(responses[2].Body),
            // A call's own text first, so that a failed friends call is reported as itself and not as a failed batch.
            Error =
                GetError(false, responses[0])
                ?? GetError(false, responses[1])
                ?? GetError(false, responses[2])
                ?? GetError(failed, null),
        };
    }
}
