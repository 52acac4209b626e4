using CorvaneModules.Foundation;

namespace CorvaneModules.Facebook;

/// <summary>What the Facebook module offers: the session events, the SDK facade and the two request factories.</summary>
public sealed record FacebookSystem(
    IFacebookEvents facebookEvents,
    IFacebookSDK facebookSdk,
    IFacebookRequestFactory requestFactory,
    IFacebookWebRequestFactory webRequestFactory
) : ISystem;
