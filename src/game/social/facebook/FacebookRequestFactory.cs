/*
 * Creates the request object for each Facebook operation and hands it the collaborators it needs.
 * The web request factory, the SDK facade and the resume handler are the same instances for every
 * request, while response parsers and payload senders are created per call. Callers run a request
 * by yielding its Execute and then read GetResponse, as the console commands and the app request
 * sender do.
 */
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;

namespace CorvaneModules.Facebook;

/// <inheritdoc cref="IFacebookRequestFactory"/>
/// <remarks>Every request gets its own parser and every dialog its own payload sender, so nothing is shared between runs.</remarks>
public sealed class FacebookRequestFactory(
    IFacebookWebRequestFactory webRequestFactory,
    IFacebookSDK facebookSdk,
    IActivityResumeHandler activityResumeHandler
) : IFacebookRequestFactory
{
    public IFacebookRequest<FacebookLoadPortraitDataResult> CreateLoadPortraitRequest(string facebookID) =>
        new FacebookLoadPortraitDataRequest(webRequestFactory, facebookSdk, facebookID);

    /// <summary>
    /// Login and the app request dialog are the two operations that are given the activity resume
    /// handler.
    /// </summary>
    public IFacebookRequest<IFacebookLoginResult> CreateLoginRequest(List<string> permissions) =>
        new FacebookLoginRequest(facebookSdk, activityResumeHandler, permissions);

    public IFacebookRequest<FacebookLogoutResult> CreateLogoutRequest() => new FacebookLogoutRequest(facebookSdk);

    public IFacebookRequest<DeletePermissionResult> CreateDeletePermissionsRequest() =>
        new FacebookDeletePermissionsRequest(facebookSdk, webRequestFactory);

    /// <summary>
    /// Unlike the single reads of user, friends and permissions below, the batch is not handed the
    /// SDK facade.
    /// </summary>
    public IFacebookRequest<FacebookGetAllResult> CreateGetAllRequest() =>
        new FacebookGetAllRequest(webRequestFactory, new FacebookResponseParser());

    public IFacebookRequest<FacebookGetUserResult> CreateGetUserRequest() =>
        new FacebookGetUserRequest(webRequestFactory, facebookSdk, new FacebookResponseParser());

    public IFacebookRequest<FacebookGetFriendsResult> CreateGetFriendsRequest() =>
        new FacebookGetFriendsRequest(webRequestFactory, facebookSdk, new FacebookResponseParser());

    public IFacebookRequest<FacebookGetPermissionsResult> CreateGetPermissionsRequest() =>
        new FacebookGetPermissionsRequest(webRequestFactory, facebookSdk, new FacebookResponseParser());

    public IFacebookRequest<FacebookGetUserIdResult> CreateGetUserIdRequest() =>
        new FacebookGetUserIdRequest(facebookSdk);

    /// <summary>
    /// The payload is passed on as the caller built it, and the new payload sender belongs to this
    /// one dialog.
    /// </summary>
    public IFacebookRequest<ISendAppRequestResult> CreateAppRequest(AppRequestPayload payload) =>
        new FacebookSendAppRequest(
            facebookSdk,
            activityResumeHandler,
            new AppRequestPayloadSender(facebookSdk),
            payload
        );

    public IFacebookRequest<IConsumeRequestResult> CreateConsumeAppRequest(string requestId) =>
        new FacebookConsumeAppRequest(facebookSdk, webRequestFactory, requestId);

    public IFacebookRequest<IFetchRequestsResult> CreateFetchAppRequest() =>
        new FacebookFetchAppRequest(facebookSdk, webRequestFactory);
}
