namespace CorvaneModules.SystemInformation;

/// <summary>Waits for the answer to the tracking question, which never comes where the status is not supported.</summary>
public sealed class AppTrackingAuthorization : IAppTrackingAuthorization
{
    private Action completed = () => { };

    public void RequestAuthorization(Action completedCallback)
    {
        SystemInfoHelper.SubscribeTrackingAuthorizationCallback();
        SystemInfoHelper.AppTrackingAuthorizationCompleted += Complete;
        SystemInfoHelper.RequestTrackingAuthorization();
        completed = completedCallback;
    }

    private void Complete()
    {
        SystemInfoHelper.UnsubscribeTrackingAuthorizationCallback();
        SystemInfoHelper.AppTrackingAuthorizationCompleted -= Complete;
        completed();
    }

    public TrackingAuthorizationStatus GetAuthorizationStatus() => SystemInfoHelper.GetTrackingAuthorizationStatus();
}
