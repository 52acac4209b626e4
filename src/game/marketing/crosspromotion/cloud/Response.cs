using CorvaneModules.CorvaneCloud;
using CorvaneModules.JSON;
using CorvaneModules.Requests;

namespace CorvaneModules.CrossPromotion.Cloud.CloudInterface;

/// <summary>What one ad server request came back with.</summary>
public interface IResponse
{
    bool Success { get; }

    Hashtable? data { get; }

    string ErrorInfo { get; }

    ReturnCode ReturnCode { get; }
}

/// <summary>
/// The answer of one request, or the failure that the client made of it: a time-out or a transport error is
/// <see cref="ReturnCode.ClientConnectionError"/>, an answer that is not a JSON object <see cref="ReturnCode.UnexpectedError"/>.
/// </summary>
public sealed class Response : IResponse
{
    public const string TimedOutText = "Request timed out...";
    public const string UnexpectedText = "Unexpected error...";

    public Hashtable? data { get; private set; }

    public DateTime utcReceived { get; private set; }

    public string Body { get; private set; } = "";

    /// <summary>The "returnCode" cut toward zero; one that is missing or no number reads as an unexpected error.</summary>
    public ReturnCode ReturnCode =>
        data?["returnCode"] switch
        {
            double number when double.IsFinite(number) && Math.Abs(number) < int.MaxValue => (ReturnCode)(int)number,
            long number when Math.Abs(number) < int.MaxValue => (ReturnCode)(int)number,
            int number => (ReturnCode)number,
            _ => ReturnCode.UnexpectedError,
        };

    public bool Success => ReturnCode >= 0;

    public string ErrorInfo =>
        data == null ? "No response data available - errorInfo not available"
        : data["errorInfo"] is { } info ? info.ToString() ?? ""
        : "errorInfo was not available in response data";

    public bool PasswordInvalid => ReturnCode == ReturnCode.AuthenticationFailed;

    public bool IsNetworkError => ReturnCode == ReturnCode.ClientConnectionError;

    public bool IsRecoverableError =>
        ReturnCode
            is ReturnCode.TimedOut
                or ReturnCode.ExternalConnectionError
                or ReturnCode.InvalidFacebookAccessToken
                or ReturnCode.ValidationError
                or ReturnCode.NotLatestVersion
                or ReturnCode.ClientConnectionError;

    public void FillResponse(IWebRequest? request)
    {
        utcReceived = Clock.UtcNow;
        if (request == null)
        {
            (data, Body) = (Failure(ReturnCode.ClientConnectionError, TimedOutText), TimedOutText);
            return;
        }
        if (request.Error is { } error)
        {
            (data, Body) = (Failure(ReturnCode.ClientConnectionError, error), error);
            return;
        }
        Body = request.Text ?? "";
        // Empty text, broken JSON, an array or a bare value are all no answer the client can read.
        data = JsonText.ParseTable(Body) ?? Failure(ReturnCode.UnexpectedError, UnexpectedText);
    }

    private static Hashtable Failure(ReturnCode code, string info) =>
        new() { ["returnCode"] = (double)(int)code, ["errorInfo"] = info };
}
