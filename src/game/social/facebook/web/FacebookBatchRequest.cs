using CorvaneModules.CorvaneCloud;
using CorvaneModules.JSON;
using CorvaneModules.Requests;
using Orvelind.Engine.Web;

namespace CorvaneModules.Facebook;

/// <summary>One call of a batch.</summary>
public sealed class BatchRequestData(string relativeUrl, BatchRequestData.Method methodType)
{
    public enum Method
    {
        GET = 0,
        POST = 1,
    }

    public string RelativeUrl { get; } = relativeUrl;

    public Method MethodType { get; } = methodType;

    public string GetMethodType() => MethodType == Method.POST ? "POST" : "GET";
}

/// <summary>Several Graph calls in one POST; one response per call, in the order they were added.</summary>
public sealed class FacebookBatchRequest(
    string baseUrl,
    ICorvaneRequest runner,
    string accessToken,
    IFacebookErrorHandlerFactory errorHandlerFactory
) : FacebookWebRequest<List<FacebookJsonResponse>>(runner), IFacebookBatchRequest
{
    public const string BATCH_ERROR = "Request Error";

    private readonly List<BatchRequestData> requests = [];

    public void AddRequest(string relativeUrl) => requests.Add(new(relativeUrl, BatchRequestData.Method.GET));

    protected override IEnumerator RunRequest(EnumeratorResult<List<FacebookJsonResponse>> result)
    {
        result.value = [.. requests.Select(_ => new FacebookJsonResponse())];
        var form = new WebForm();
        form.AddField("batch", JsonText.Write(new ArrayList(requests.Select(Describe).ToList())));
        form.AddField("access_token", accessToken);
        IWebRequest? finished = null;
        yield return corvaneRequest.Run(baseUrl, form, request => finished = request, RequestPriority.Default);

        var responses = result.value.Cast<IFacebookWebResponse>().ToList();
        if (errorHandlerFactory.CreateWebRequestErrorHandler().HandleErrors(finished, responses))
        {
            didError = true;
            // One text for all: the specific transport text says nothing about any single call.
            foreach (var response in result.value)
                response.SetErrorData(BATCH_ERROR);
            yield break;
        }
        BatchRequestFiller.PutRequestDataIntoBatchResponses(finished!.Text, result.value);
        errorHandlerFactory.CreateBodyErrorHandler().HandleErrors([.. result.value]);
        didError = result.value.Exists(response => response.HasError());
    }

    private static Hashtable Describe(BatchRequestData request) =>
        new()
        {
            ["method"] = request.GetMethodType(),
            ["relative_url"] = string.Format("v{0}/{1}", "2.8", request.RelativeUrl),
        };
}

/// <summary>Hands each call of a batch reply to its response; the reply carries each call's reply as JSON text.</summary>
public static class BatchRequestFiller
{
    public const string COUNT_ERROR = "Incorrect number of responses";

    public static void PutRequestDataIntoBatchResponses(string? text, List<FacebookJsonResponse> responses)
    {
        if (JsonText.ParseList(text) is not { } replies || replies.Count != responses.Count)
        {
            foreach (var response in responses)
            {
                response.SetErrorData(COUNT_ERROR);
                response.SetBody(null);
            }
            return;
        }
        for (var i = 0; i < responses.Count; i++)
            responses[i].SetBody(JsonText.ParseTable((replies[i] as Hashtable)?["body"] as string));
    }
}
