/*
 * Declares one creation method per Facebook operation, so that callers depend on this contract and
 * not on the request classes. A request is run by yielding its Execute, and its GetResponse is
 * read after that.
 */
using CorvaneModules.FacebookAppRequests;

namespace CorvaneModules.Facebook;

/// <summary>Makes every Facebook operation as a new request object.</summary>
public interface IFacebookRequestFactory
{
    IFacebookRequest<FacebookLoadPortraitDataResult> CreateLoadPortraitRequest(string facebookID);

    IFacebookRequest<IFacebookLoginResult> CreateLoginRequest(List<string> permissions);

    IFacebookRequest<FacebookLogoutResult> CreateLogoutRequest();

    IFacebookRequest<DeletePermissionResult> CreateDeletePermissionsRequest();

    IFacebookRequest<FacebookGetAllResult> CreateGetAllRequest();

    IFacebookRequest<FacebookGetUserResult> CreateGetUserRequest();

    IFacebookRequest<FacebookGetFriendsResult> CreateGetFriendsRequest();

    IFacebookRequest<FacebookGetPermissionsResult> CreateGetPermissionsRequest();

    IFacebookRequest<FacebookGetUserIdResult> CreateGetUserIdRequest();

    /// <summary>
    /// AppRequestSender calls this only once its login check has passed, and does the cooldowns and
    /// analytics itself; a direct caller gets neither.
    /// </summary>
    IFacebookRequest<ISendAppRequestResult> CreateAppRequest(AppRequestPayload payload);

    IFacebookRequest<IConsumeRequestResult> CreateConsumeAppRequest(string requestId);

    IFacebookRequest<IFetchRequestsResult> CreateFetchAppRequest();
}
