using CorvaneModules.JSON;
using CorvaneModules.Requests;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Turns whatever became of a request into the body of its response.</summary>
public interface IResponseFiller
{
    /// <param name="response">The response to fill.</param>
    /// <param name="request">Null when it timed out or was never sent.</param>
    /// <param name="additionalText">Why it was never sent.</param>
    IEnumerator FillResponse(ICloudResponse response, IWebRequest? request, string? additionalText);
}

/// <inheritdoc cref="IResponseFiller"/>
public sealed class ResponseFiller : IResponseFiller
{
    public IEnumerator FillResponse(ICloudResponse response, IWebRequest? request, string? additionalText) =>
        response.SetBody(
            request switch
            {
                null when additionalText is null => Failure(ReturnCode.ClientConnectionError, "Request timed out..."),
                null => Failure(ReturnCode.AuthenticationFailed, additionalText),
                { Error: { } error } => Failure(ReturnCode.ClientConnectionError, error),
                { Text: { Length: > 0 } reply } => reply,
                _ => Failure(ReturnCode.UnexpectedError, "Unexpected error..."),
            }
        );

    private static string Failure(ReturnCode code, string text) =>
        $$"""{"returnCode":{{code:D}},"errorInfo":{{JsonText.Write(text)}}}""";
}
