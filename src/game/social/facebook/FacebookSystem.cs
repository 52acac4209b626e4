using CorvaneModules.Foundation;

namespace CorvaneModules.Facebook;

/// <summary>What the Facebook module offers: the session events, the SDK facade and the two request factories.</summary>
public sealed class FacebookSystem(
    IFacebookSDK facebookSdk,
    IFacebookRequestFactory requestFactory,
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookEvents facebookEvents
) : ISystem
{
    public readonly IFacebookEvents facebookEvents = facebookEvents;
    public readonly IFacebookSDK facebookSdk = facebookSdk;
    public readonly IFacebookRequestFactory requestFactory = requestFactory;
    public readonly IFacebookWebRequestFactory webRequestFactory = webRequestFactory;
}
