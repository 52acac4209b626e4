namespace CorvaneModules.UserSupport.Cloud;

/// <summary>Tells of pushes about a new support message.</summary>
public interface IPushNotificationHandler
{
    event Action<PushNotificationPayload> NotificationReceived;
}
