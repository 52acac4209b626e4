using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Requests;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Takes a request through authentication, the queue, the network and the handling of its reply.</summary>
public interface ICloudRequestRunner
{
    IEnumerator ExecuteRequest<T>(
        string endpoint,
        ICloudDto body,
        RequestPriority priority,
        AuthenticationMode mode,
        EnumeratorResult<T> result
    )
        where T : class, ICloudResponse;
}

/// <inheritdoc cref="ICloudRequestRunner"/>
public sealed class CloudRequestRunner(
    ICorvaneRequest http,
    CloudRequestConfiguration configuration,
    IRequestBuilder requestBuilder,
    IRequestQueue queue,
    ICloudRequestResultHandler resultHandler,
    IResponseFiller responseFiller,
    IAuthenticationProviderRepository authenticationProviders
) : ICloudRequestRunner
{
    public IEnumerator ExecuteRequest<T>(
        string endpoint,
        ICloudDto body,
        RequestPriority priority,
        AuthenticationMode mode,
        EnumeratorResult<T> result
    )
        where T : class, ICloudResponse
    {
        Log.Info(Category.CorvaneCloud, () => $"Starting request for '{endpoint}' with priority '{priority}'");
        if (mode != AuthenticationMode.None && !authenticationProviders.GetAuthenticationProvider(mode).IsAvailable())
        {
            Log.Warning(
                Category.CorvaneCloud,
                () => $"Authentication unavailable for endpoint '{endpoint}'. '{mode}' is required for this endpoint!"
            );
            yield return Fill(result, null, "Authentication unavailable, request aborted...");
            yield break;
        }

        var place = new EnumeratorResult<RequestQueueData?>();
        yield return new Fiber.OnExit(() =>
        {
            if (place.value is { } held)
                queue.RequestDone(held);
        });
        Log.Info(Category.CorvaneCloud, () => $"Request '{endpoint}' entering queue with priority '{priority}'");
        yield return queue.WaitForTurn(priority, place);
        Log.Info(Category.CorvaneCloud, () => $"Request '{endpoint}' completed queue with priority '{priority}'");

        yield return Attempt(endpoint, body, priority, mode, result);
        if (result.value.GetReturnCode() != ReturnCode.AuthenticationFailedInvalidNonce)
            yield break;
        // The rejection brought a new nonce, with which the body is built and signed again.
        Log.Info(Category.CorvaneCloud, () => "Retrying request " + endpoint);
        yield return Attempt(endpoint, body, priority, mode, result);
    }

    private IEnumerator Attempt<T>(
        string endpoint,
        ICloudDto body,
        RequestPriority priority,
        AuthenticationMode mode,
        EnumeratorResult<T> result
    )
        where T : class, ICloudResponse
    {
        var postData = requestBuilder.GetPostData(requestBuilder.GetRequestBody(body, endpoint));
        IWebRequest? exchange = null;
        yield return http.Run(
            configuration.Host + endpoint,
            postData,
            requestBuilder.GetHeaders(mode, endpoint, postData),
            priority,
            finished => exchange = finished
        );
        yield return Fill(result, exchange, null);

        var response = result.value;
        Log.Info(
            Category.CorvaneCloud,
            () =>
                response.WasSuccessful()
                    ? $"Request '{endpoint}' completed with success, response return code: '{response.GetReturnCode()}'"
                    : $"Request '{endpoint}' completed with failure, response return code: '{response.GetReturnCode()}', error: '{Credentials.Hide(response.GetErrorInfo())}'"
        );
        resultHandler.HandleResponse(response, endpoint);
    }

    private IEnumerator Fill<T>(EnumeratorResult<T> result, IWebRequest? exchange, string? additionalText)
        where T : class, ICloudResponse
    {
        var response = (T)
            Activator.CreateInstance(typeof(CloudResponse<>).MakeGenericType(typeof(T).GenericTypeArguments))!;
        yield return responseFiller.FillResponse(response, exchange, additionalText);
        result.value = response;
    }
}
