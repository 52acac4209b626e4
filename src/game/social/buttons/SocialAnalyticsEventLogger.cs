/*
 * Listens to each lives flow the factory creates and logs one invite event for each invite click
 * in it.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Social;

/// <summary>Reports every invitation that went out from a lives flow.</summary>
public sealed class SocialAnalyticsEventLogger
{
    /// <summary>
    /// Flows created before this subscription go unheard, so the logger has to exist before the
    /// first flow.
    /// </summary>
    public SocialAnalyticsEventLogger(IAnalytics analytics, FacebookRequestLivesFlowFactory flows) =>
        flows.OnFacebookLivesFlowCreated += flow =>
            flow.OnFacebookInviteClicked += () => analytics.LogEvent(new InviteFriendsEvent());
}

[Event("inviteFriends"), EventCategory("Social")]
[EventDescription("Sent when the player invited Facebook friends to the game from the lives list.")]
public sealed class InviteFriendsEvent : BasicEvent;
