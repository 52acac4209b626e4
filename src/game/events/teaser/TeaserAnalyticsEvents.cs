/*
 * Reports the three button clicks of the teaser's view, one event type per button, each carrying
 * only the teaser's ID. TeaserViewController creates the matching event in its click listener and
 * logs it; the ID is an empty string when no metadata was found as the view opened.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace Moravel.Teaser;

[Event("teaserConfirmClicked")]
[EventDescription("Fired when user clicks the confirm button in the themed teaser view.")]
public sealed class ConfirmClickedEvent(string teaserId) : BasicEvent
{
    [EventPropertyDescription("Teaser ID")]
    public RequiredParam<string> TeaserId { get; } = teaserId;
}

[Event("teaserCloseClicked")]
[EventDescription("Fired when user clicks the close button in the themed teaser view.")]
public sealed class CloseClickedEvent(string teaserId) : BasicEvent
{
    [EventPropertyDescription("Teaser ID")]
    public RequiredParam<string> TeaserId { get; } = teaserId;
}

[Event("teaserUpdateClicked")]
[EventDescription("Fired when user clicks the update button in the themed teaser view.")]
public sealed class UpdateClickedEvent(string teaserId) : BasicEvent
{
    [EventPropertyDescription("Teaser ID")]
    public RequiredParam<string> TeaserId { get; } = teaserId;
}
