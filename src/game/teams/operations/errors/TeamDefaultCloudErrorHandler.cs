using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Shows nothing and never asks to retry.</summary>
public sealed class TeamDefaultCloudErrorHandler : ICloudErrorHandler
{
    public bool DidAskForRetry() => false;

    public IEnumerator HandleError(ReturnCode returnCode, string errorInfo)
    {
        yield break;
    }
}
