/*
 * Defines the payloads that the analytics service logs for cross promotion ads. The four events of
 * a showing add no properties of their own: a shared base class copies the values of one
 * CrossPromotionAnalyticsData when the event is constructed, so a property added there appears in
 * all four. The player error stands apart from that base and carries only its message.
 */
using CorvaneModules.Analytics;
using CorvaneModules.CrossPromotion.Analytics.Data;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.CrossPromotion.Analytics.AnalyticsEvents;

/// <summary>The ad, the game it promotes and where it was shown, as every cross promotion event tells them.</summary>
public abstract class CrossPromotionBasicEvent(CrossPromotionAnalyticsData data) : BasicEvent
{
    /// <summary>
    /// Like the properties below, it is set once from the record through an implicit conversion and
    /// has no setter, so a logged event keeps the values of the moment it was made.
    /// </summary>
    [EventPropertyDescription("The id of the served ad.")]
    public RequiredParam<string> RequestId { get; } = data.RequestId;

    [EventPropertyDescription("The campaign the ad belongs to.")]
    public RequiredParam<string> CampaignId { get; } = data.CampaignId;

    /// <summary>
    /// Holds the last part of the package name: "com.example.puzzle" is reported as "puzzle".
    /// </summary>
    [EventPropertyDescription("The promoted game.")]
    public RequiredParam<string> CrossPromotionGame { get; } = data.CrossPromotionGame;

    /// <summary>
    /// The text is the AdType member's name, so renaming a member changes the reported value.
    /// </summary>
    [EventPropertyDescription("Interstitial or Rewarded.")]
    public RequiredParam<string> CrossPromotionType { get; } = data.CrossPromotionType;

    [EventPropertyDescription("The ad context in which the ad was shown.")]
    public RequiredParam<string> Location { get; } = data.Location;

    public RequiredParam<string> ImageId { get; } = data.ImageId!;

    public RequiredParam<string> ImageName { get; } = data.ImageName!;

    public RequiredParam<string> ImageResolution { get; } = data.ImageResolution!;

    /// <summary>
    /// The video's values are optional because an ad without a video creative for the current
    /// orientation leaves them null.
    /// </summary>
    public OptionalParam<string> VideoId { get; } = data.VideoId;

    public OptionalParam<string> VideoName { get; } = data.VideoName;

    public OptionalParam<string> VideoResolution { get; } = data.VideoResolution;

    [EventPropertyDescription("How the screen was held.")]
    public RequiredParam<string> Orientation { get; } = data.Orientation;
}

[Event("crossPromotionImpression"), EventCategory("Ads")]
[EventDescription("A cross promotion ad started being viewed.")]
public sealed class CrossPromotionImpressionEvent(CrossPromotionAnalyticsData data) : CrossPromotionBasicEvent(data);

/// <summary>
/// Logged before the spinner shows and the store or game opens, so it counts taps, whether or not
/// the opening succeeds.
/// </summary>
[Event("crossPromotionClick"), EventCategory("Ads")]
[EventDescription("A cross promotion ad, or a rewarded video's end card, was tapped.")]
public sealed class CrossPromotionClickEvent(CrossPromotionAnalyticsData data) : CrossPromotionBasicEvent(data);

/// <summary>
/// ReportAsCompletedWatching logs this just before it raises the session's count, so each one
/// logged there stands for one showing used up.
/// </summary>
[Event("crossPromotionCompleted"), EventCategory("Ads")]
[EventDescription("A cross promotion video was watched to its end.")]
public sealed class CrossPromotionCompletedEvent(CrossPromotionAnalyticsData data) : CrossPromotionBasicEvent(data);

[Event("crossPromotionClosed"), EventCategory("Ads")]
[EventDescription("A cross promotion ad was closed.")]
public sealed class CrossPromotionClosedEvent(CrossPromotionAnalyticsData data) : CrossPromotionBasicEvent(data);

/// <summary>
/// Has no request or campaign id, so the event by itself does not tell which ad was playing.
/// </summary>
[Event("rewardedVideoPlayerErrorEvent"), EventCategory("Ads")]
[EventDescription("The player of a cross promotion video reported an error.")]
public sealed class RewardedVideoPlayerErrorEvent(string error)
{
    [EventPropertyDescription("What went wrong.")]
    public RequiredParam<string> Error { get; } = error;
}
