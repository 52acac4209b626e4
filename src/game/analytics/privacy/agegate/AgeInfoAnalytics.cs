using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.AgeInfo;

/// <summary>The events of the age gate.</summary>
public static class AgeInfoAnalytics
{
    /// <summary>Reports that the player accepted the terms, and the age given where one was asked.</summary>
    [Event("userConsent"), EventCategory("AgeInfo")]
    [EventDescription("This event is sent when the player has given consent in the age gate.")]
    public sealed class UserConsentEvent(string viewName, int age) : BasicEvent
    {
        [EventPropertyDescription("The view whose confirm button was pressed.")]
        public RequiredParam<string> ViewName { get; } = viewName;

        [EventPropertyDescription("The age that the player entered; 0 where no age was asked.")]
        public RequiredParam<int> Age { get; } = age;
    }
}
