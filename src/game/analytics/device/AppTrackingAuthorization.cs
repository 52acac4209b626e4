namespace CorvaneModules.SystemInformation;

/// <summary>Waits for the answer to the tracking question, which never comes where the status is not supported.</summary>
public sealed class AppTrackingAuthorization : IAppTrackingAuthorization
{
    public void RequestAuthorization(Action completedCallback)
    {
        SystemInfoHelper.AppTrackingAuthorizationCompleted += Complete;

        void Complete()
        {
            SystemInfoHelper.AppTrackingAuthorizationCompleted -= Complete;
            completedCallback();
        }
    }

    public TrackingAuthorizationStatus GetAuthorizationStatus() => SystemInfoHelper.GetTrackingAuthorizationStatus();
}
