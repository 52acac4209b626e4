using CorvaneModules.FacebookAppRequests;
using Moravel.Providers;

namespace CorvaneModules.Facebook;

/// <summary>A gate that social flows may ask to hold app request handling back while a level is played.</summary>
public interface IFacebookRequestHandler
{
    bool IsPlayingLevel();

    bool IsRequestAllowed(AppRequest request);

    void SuccessfulFacebookRequestSent(AppRequest data);
}

/// <inheritdoc cref="IFacebookRequestHandler"/>
public sealed class FacebookRequestHandler(CloudRequestBlocker cloudRequestBlocker) : IFacebookRequestHandler
{
    public bool IsPlayingLevel() => cloudRequestBlocker.ShouldRequestsBeBlocked();

    public bool IsRequestAllowed(AppRequest request) => true;

    public void SuccessfulFacebookRequestSent(AppRequest data) { }
}
