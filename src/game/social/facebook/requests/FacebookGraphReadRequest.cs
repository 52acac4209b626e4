using static CorvaneModules.Facebook.FacebookConstants;

namespace CorvaneModules.Facebook;

/// <summary>A request for one Graph path with the player's token, whose result is made from the reply's body and error.</summary>
public abstract class FacebookGraphReadRequest<T>(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookSDK facade,
    string path
) : FacebookRequestBase<T>
{
    public override IEnumerator Execute()
    {
        // The token is read when the request runs, so that one made before a login still carries it.
        var separator = path.Contains('?', StringComparison.Ordinal) ? '&' : '?';
        var request = webRequestFactory.CreateJSONRequest(
            $"{OPENGRAPH_BASEURL}{path}{separator}access_token={facade.GetAccessToken()}"
        );
        yield return request.Execute();
        result.value = Read(request.Response()?.Body, GetError(request.DidError(), request.Response()));
    }

    /// <summary>The result for a reply; the error is null when the call worked.</summary>
    protected abstract T Read(Hashtable? body, string? error);
}
