/*
 * Offers one method for each kind of team event, so that callers need to know neither the event
 * classes nor the conversion of the required level.
 */
namespace CorvaneModules.Teams.Analytics;

/// <summary>Logs what the team calls did, after they succeeded.</summary>
public interface IAnalyticsReporter
{
    void TeamCreated(string teamId, TeamSettings teamSettings, string creatorId);
    void JoinTeamRequested(string teamId, string teamName, string requestType, string joinerId);
    void TeamJoined(string teamId, string requestType, int teamSize, string joinerId);
    void TeamUpdated(string teamId, TeamSettings updatedSettings);
    void TeamLeft(string teamId, string reasonLeft, int teamSize, string leaverId);
    void TeamActivity(string teamId, string activityId, string activityType, string activityState);
    /// <summary>
    /// Reports a state and not an action, so the same values may come again and again.
    /// </summary>
    void TeamStatus(string profileId, bool isInTeam, string teamId);
}
