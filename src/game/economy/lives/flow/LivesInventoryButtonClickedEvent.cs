/*
 * Analytics event for a click on the lives button; LivesButtonHandler fills in the amount from the
 * visual inventory, not the real one.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Lives.Analytics;

[Event("livesInventoryButtonClicked"), EventDescription("Logged when the user clicks the lives inventory button.")]
public sealed class LivesInventoryButtonClickedEvent(int itemAmount) : BasicEvent
{
    [EventPropertyDescription("How many lives does the user currently have?")]
    public RequiredParam<int> ItemAmount { get; } = itemAmount;
}
