/*
 * Wires the Facebook module together by hand. The one SDK facade goes to the web requests, the
 * request factory and the tracking enabler, and the one broadcaster links the Graph error handlers
 * to the events the module publishes.
 */
using CorvaneModules.AppTracking;
using CorvaneModules.Facebook.Local;
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Requests;

namespace CorvaneModules.Facebook;

/// <summary>Builds the Facebook module over the desktop's local SDK, and starts the SDK initialising while the game boots.</summary>
public sealed class FacebookSystemBuilder(
    ICorvaneRequest corvaneRequest,
    ITrackingStatus trackingStatus,
    IUIController uiController
) : SystemBuilder<FacebookSystem>
{
    public override FacebookSystem Build()
    {
        var facade = new FacebookSDK(
            new LocalFacebook(
                new LocalFacebookDialogs(uiController),
                FacebookConstants.OPENGRAPH_HOST,
                FacebookConstants.OPENGRAPH_VERSION
            )
        );
        facade.Initialize();
        var broadcaster = new FacebookEventBroadcaster();
        // The handlers must get the same broadcaster that is returned below, or subscribers to the
        // module's events would not hear what the handlers raise.
        var errorHandlers = new FacebookErrorHandlerFactory(broadcaster);
        var webRequests = new FacebookWebRequestFactory(corvaneRequest, facade, errorHandlers);
        var requests = new FacebookRequestFactory(webRequests, facade, new ActivityResumeHandler());
        // The instance is discarded because its constructor does the work, subscribing a handler
        // to the tracking status.
        _ = new AdvertiserTrackingEnabler(facade, trackingStatus);
        FacebookCommandHandler.Requests = requests;
        return new FacebookSystem(broadcaster, facade, requests, webRequests);
    }
}
