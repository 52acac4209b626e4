/*
 * Turns the start and the completion of a rewarded video into analytics events. Both events take
 * their properties from one base class, so impressions and completions carry the same fields and
 * can be compared by context, reward and provider.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Ads.RewardedVideo;

public interface IRewardedVideoAnalytics
{
    void LogVideoImpression(RewardedVideoParameters data, string adProvider);

    void LogVideoCompleted(RewardedVideoParameters data, string adProvider);
}

public sealed class RewardedVideoAnalytics(IAnalytics analytics) : IRewardedVideoAnalytics
{
    public void LogVideoImpression(RewardedVideoParameters data, string adProvider) =>
        analytics.LogEvent(new RewardedVideoImpressionEvent(data, adProvider));

    /// <summary>
    /// Nothing here checks the outcome: the caller must call this only when the reward was earned,
    /// as the event's description promises.
    /// </summary>
    public void LogVideoCompleted(RewardedVideoParameters data, string adProvider) =>
        analytics.LogEvent(new RewardedVideoCompletedEvent(data, adProvider));
}

/// <summary>Where a video was offered, what it rewarded and who served it.</summary>
public abstract class RewardedVideoBasicEvent(RewardedVideoParameters data, string adProvider) : BasicEvent
{
    /// <summary>
    /// Sends the context's text form, so renaming a context changes the value reported.
    /// </summary>
    [EventPropertyDescription("The ad context in which the video was shown.")]
    public RequiredParam<string> Location { get; } = data.AdGroupContext.ToString();

    [EventPropertyDescription("What the video rewards.")]
    public RequiredParam<string> RewardType { get; } = data.RewardType;

    /// <summary>
    /// Passed on unchecked; 0 is possible, as in the console command's parameters.
    /// </summary>
    [EventPropertyDescription("How much of it the video rewards.")]
    public RequiredParam<int> RewardAmount { get; } = data.RewardAmount;

    /// <summary>
    /// Comes separately from the parameters, because the caller who fills those in does not choose
    /// which provider serves the video.
    /// </summary>
    [EventPropertyDescription("Who served the video.")]
    public RequiredParam<string> AdProvider { get; } = adProvider;
}

[Event("rewardedVideoImpression"), EventCategory("Ads")]
[EventDescription("A rewarded video started playing.")]
public sealed class RewardedVideoImpressionEvent(RewardedVideoParameters data, string adProvider)
    : RewardedVideoBasicEvent(data, adProvider);

/// <summary>
/// Adds no fields of its own; only the event name tells it from an impression.
/// </summary>
[Event("rewardedVideoCompleted"), EventCategory("Ads")]
[EventDescription("A rewarded video was watched to the end and its reward earned.")]
public sealed class RewardedVideoCompletedEvent(RewardedVideoParameters data, string adProvider)
    : RewardedVideoBasicEvent(data, adProvider);
