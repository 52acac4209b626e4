using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Shows what a team call's failure calls for, and tells whether the player asked to try again.</summary>
public interface ICloudErrorHandler
{
    bool DidAskForRetry();

    IEnumerator HandleError(ReturnCode returnCode, string errorInfo);
}
