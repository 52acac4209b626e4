using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>How a team call ended: its return code and the service's error text.</summary>
public interface ICloudRequestResult
{
    ReturnCode ReturnCode { get; }
    string ErrorInfo { get; }

    bool DidCompleteWithoutErrors();
}

/// <summary>What the answer of a team call says of the same call sent again.</summary>
public static class CloudRequestResultRefusals
{
    /// <summary>
    /// A refusal that the same call would meet again, as of a request that was claimed, is gone or never was the
    /// caller's; an answer that never came, or a service that could not handle the call, may go another way.
    /// </summary>
    public static bool IsRefusedForGood(this ICloudRequestResult answer) =>
        !answer.DidCompleteWithoutErrors()
        && answer.ReturnCode
            is ReturnCode.NotAllowedOperation
                or ReturnCode.NotFound
                or ReturnCode.InvalidOrMissingDataInBody;
}
