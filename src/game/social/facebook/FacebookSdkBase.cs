using CorvaneModules.Facebook.Sdk;

namespace CorvaneModules.Facebook;

/// <summary>What the SDK's request dialog is opened with; absent lists and limits leave the dialog's own choice.</summary>
public sealed record AppRequestDialog(
    string Message,
    IEnumerable<string>? To,
    IEnumerable<object>? Filters,
    IEnumerable<string>? ExcludeIds,
    int? MaxRecipients,
    string Data,
    string Title
);

/// <summary>
/// The game's three forms of the request dialog, each put into the SDK's one dialog: with named friends and no
/// filter, with a filter and no named friends, or with all of them where the request names no object. An SDK form
/// supplies only that one dialog; it implements <see cref="IFacebookSDK"/> with these and the rest of its calls.
/// </summary>
public abstract class FacebookSdkBase
{
    /// <summary>Opens the SDK's request dialog, as every form of the game's request reaches it.</summary>
    protected abstract void AppRequest(AppRequestDialog dialog, FacebookDelegate<IAppRequestResult> callback);

    public void AppRequestWithoutFilter(
        string message,
        OGActionType actionType,
        string objectId,
        IEnumerable<string>? to,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) => AppRequest(new(message, to, null, null, null, data, title), callback);

    public void AppRequestWithFilter(
        string message,
        OGActionType actionType,
        string objectId,
        IEnumerable<object>? filters,
        IEnumerable<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) => AppRequest(new(message, null, filters, excludeIds, maxRecipients, data, title), callback);

    public void AppRequestWithNoObjectId(
        string message,
        IEnumerable<string>? to,
        IEnumerable<object>? filters,
        IEnumerable<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        FacebookDelegate<IAppRequestResult> callback
    ) => AppRequest(new(message, to, filters, excludeIds, maxRecipients, data, title), callback);
}
