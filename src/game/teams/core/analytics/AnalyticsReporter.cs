/*
 * Turns each reported team action into one event and logs it at once. Creating and editing a team
 * also run the required level through the number converter, so those events get the converted
 * level beside the settings; the other methods convert nothing. Whether an action succeeded is not
 * checked here but left to the caller.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Teams.Analytics;

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics, IHumanNumberConverter converter) : IAnalyticsReporter
{
    public void TeamCreated(string teamId, TeamSettings teamSettings, string creatorId) =>
        analytics.LogEvent(
            new TeamCreatedEvent(teamId, teamSettings, converter.GetHumanNumber(teamSettings.RequiredLevel))
        );

    /// <summary>
    /// Four strings in a row: a swapped pair still compiles, so check the order against both the
    /// interface and the event.
    /// </summary>
    public void JoinTeamRequested(string teamId, string teamName, string requestType, string joinerId) =>
        analytics.LogEvent(new JoinTeamRequestedEvent(teamId, teamName, requestType, joinerId));

    public void TeamJoined(string teamId, string requestType, int teamSize, string joinerId) =>
        analytics.LogEvent(new TeamJoinedEvent(teamId, requestType, teamSize, joinerId));

    public void TeamUpdated(string teamId, TeamSettings updatedSettings) =>
        analytics.LogEvent(
            new TeamUpdatedEvent(teamId, updatedSettings, converter.GetHumanNumber(updatedSettings.RequiredLevel))
        );

    public void TeamLeft(string teamId, string reasonLeft, int teamSize, string leaverId) =>
        analytics.LogEvent(new TeamLeftEvent(teamId, reasonLeft, teamSize, leaverId));

    public void TeamActivity(string teamId, string activityId, string activityType, string activityState) =>
        analytics.LogEvent(new TeamActivityEvent(teamId, activityId, activityType, activityState));

    /// <summary>
    /// isInTeam is taken as given and not compared with teamId, so the caller must keep the two in
    /// step, as TeamStatusUpdater does by deriving one from the other.
    /// </summary>
    public void TeamStatus(string profileId, bool isInTeam, string teamId) =>
        analytics.LogEvent(new TeamStatusEvent(profileId, isInTeam, teamId));
}
