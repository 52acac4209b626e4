using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

/// <summary>How a team call ended: its return code and the service's error text.</summary>
public interface ICloudRequestResult
{
    ReturnCode ReturnCode { get; }
    string ErrorInfo { get; }

    bool DidCompleteWithoutErrors();
}
