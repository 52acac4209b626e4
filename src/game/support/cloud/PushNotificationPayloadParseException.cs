namespace CorvaneModules.UserSupport.Cloud;

/// <summary>A push whose data is not of the shape support sends.</summary>
public sealed class PushNotificationPayloadParseException(string message) : Exception(message);
