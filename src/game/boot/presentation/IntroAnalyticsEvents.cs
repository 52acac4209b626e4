/*
 * Defines the two analytics events of the intro, which BootPresentationFlowFactory creates and
 * logs. Each carries the seconds watched as a required parameter, fixed at construction because
 * the property has no setter.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace BootPresentation;

[Event("introSkipped")]
[EventDescription(
    "The intro skipped event is sent when a player actively clicks a visual skip option before the intro is complete."
)]
public sealed class IntroSkippedEvent(double secondsWatched) : BasicEvent
{
    [EventPropertyDescription("How many seconds, of the intro, the player watched before skipping out of it.")]
    public RequiredParam<double> SecondsWatched { get; } = secondsWatched;
}

/// <summary>
/// Can be logged repeatedly for one intro, as each tap makes a new event with its own time.
/// </summary>
[Event("introTapped")]
[EventDescription(
    "The intro tapped event is sent when a player taps the screen while an intro flow is not complete. Tapping the screen while an intro is running will reveal a skip intro option."
)]
public sealed class IntroTappedEvent(double secondsWatched) : BasicEvent
{
    [EventPropertyDescription("How many seconds, of the intro, the player watched before tapping the screen.")]
    public RequiredParam<double> SecondsWatched { get; } = secondsWatched;
}
