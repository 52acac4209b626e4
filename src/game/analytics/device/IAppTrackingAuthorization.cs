namespace CorvaneModules.SystemInformation;

/// <summary>The player's answer to the platform's tracking question.</summary>
public enum TrackingAuthorizationStatus
{
    NotSupported = -1,
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

/// <summary>Asks for permission to track, on platforms that have such a question.</summary>
public interface IAppTrackingAuthorization
{
    void RequestAuthorization(Action completedCallback);

    TrackingAuthorizationStatus GetAuthorizationStatus();
}
