using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <inheritdoc/>
public class CloudRequestResult<T>(ICloudResponseGeneric<T> response) : ICloudRequestResult
{
    public ReturnCode ReturnCode { get; } = response.GetReturnCode();

    /// <summary>Trimmed, since the error texts are matched exactly.</summary>
    public string ErrorInfo { get; } = response.GetErrorInfo().Trim();

    public bool DidCompleteWithoutErrors() => ReturnCode >= ReturnCode.NoError;
}
