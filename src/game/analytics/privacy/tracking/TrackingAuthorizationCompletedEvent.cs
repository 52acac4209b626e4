/*
 * Carries the answer as the text of the TrackingAuthorizationStatus value, so renaming an enum
 * member changes what is reported; the requester sends it only for the three final answers.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.AppTracking;

/// <summary>Reports the player's answer to the tracking question.</summary>
[Event("trackingAuthorizationCompleted"), EventCategory("AppTracking")]
[EventDescription("This event is sent when the player has answered the request for permission to be tracked.")]
public sealed class TrackingAuthorizationCompletedEvent(string status) : BasicEvent
{
    [EventPropertyDescription("The answer: Authorized, Denied or Restricted.")]
    public RequiredParam<string> TrackingAuthorizationStatus { get; } = status;
}
