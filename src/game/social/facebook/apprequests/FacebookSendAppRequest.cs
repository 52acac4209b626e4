/*
 * Opens the Facebook request dialog as a coroutine and turns its callback into a response.
 * FacebookSendAppRequest checks the session, asks for the next resume event to be ignored, and
 * runs the payload sender, which picks one of three SDK calls and yields until the callback has
 * come. The answer travels back through an EnumeratorResult, since an iterator can neither return
 * a value of its own nor take ref or out parameters.
 */
using CorvaneModules.Facebook;
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.Foundation;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>Opens the SDK's request dialog in the form the payload calls for, and waits for its answer.</summary>
public interface IAppRequestPayloadSender
{
    IEnumerator ExecuteAppRequestByPayload(
        AppRequestPayload payload,
        EnumeratorResult<IAppRequestResult?> appRequestResult
    );
}

/// <inheritdoc cref="IAppRequestPayloadSender"/>
public sealed class AppRequestPayloadSender(IFacebookSDK facade) : IAppRequestPayloadSender
{
    public IEnumerator ExecuteAppRequestByPayload(
        AppRequestPayload payload,
        EnumeratorResult<IAppRequestResult?> appRequestResult
    )
    {
        // A separate flag ends the wait, so a callback that delivers null also counts as an
        // answer.
        var answered = false;
        void Answer(IAppRequestResult answer) => (appRequestResult.value, answered) = (answer, true);
        var (message, data, title) = (payload.Message ?? "", payload.Data ?? "", payload.Title ?? "");
        // Without an ObjectId, both receivers and filters are passed on. With one, the filters
        // decide: ObjectId "12" with Filters ["app_users"] takes the second form, which passes no
        // Receivers, and the same with null Filters takes the third, which passes no ExcludeIds or
        // MaxRecipients either.
        if (string.IsNullOrEmpty(payload.ObjectId))
            facade.AppRequestWithNoObjectId(
                message,
                payload.Receivers,
                payload.Filters,
                payload.ExcludeIds,
                payload.MaxRecipients,
                data,
                title,
                Answer
            );
        else if (payload.Filters is not null)
            facade.AppRequestWithFilter(
                message,
                payload.ActionType,
                payload.ObjectId,
                payload.Filters,
                payload.ExcludeIds,
                payload.MaxRecipients,
                data,
                title,
                Answer
            );
        else
            facade.AppRequestWithoutFilter(
                message,
                payload.ActionType,
                payload.ObjectId,
                payload.Receivers,
                data,
                title,
                Answer
            );
        while (!answered)
            yield return null;
    }
}

/// <summary>The request dialog as an operation; it needs a valid session.</summary>
public sealed class FacebookSendAppRequest(
    IFacebookSDK facade,
    IActivityResumeHandler activityResumeHandler,
    IAppRequestPayloadSender payloadSender,
    AppRequestPayload payload
) : FacebookRequestBase<ISendAppRequestResult>
{
    public const string NOT_LOGGED_IN = "User not logged in to Facebook.";
    public const string NO_RESULT = "No App Request Result received from Facebook.";

    public override IEnumerator Execute()
    {
        if (!facade.IsSessionValid())
        {
            result.value = new SendAppRequestResult { Error = NOT_LOGGED_IN };
            yield break;
        }
        activityResumeHandler.PushIgnoreNextOnResumeEvent();
        // Registered right after the push and before the dialog opens, so the pop also runs when
        // the routine is terminated while waiting.
        yield return new Fiber.OnExit(activityResumeHandler.PopIgnoreNextOnResumeEvent);
        var answer = new EnumeratorResult<IAppRequestResult?>();
        yield return payloadSender.ExecuteAppRequestByPayload(payload, answer);
        // An error text of "" from the SDK becomes null, and a null answer becomes NO_RESULT.
        result.value = answer.value is { } sdk
            ? new SendAppRequestResult
            {
                AppRequestResult = sdk,
                WasCancelled = sdk.Cancelled,
                Error = string.IsNullOrEmpty(sdk.Error) ? null : sdk.Error,
            }
            : new SendAppRequestResult { Error = NO_RESULT };
    }
}
