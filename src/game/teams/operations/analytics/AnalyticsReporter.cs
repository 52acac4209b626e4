/*
 * Logs an accepted join request as a TeamJoinedEvent of the accept type; the type goes second,
 * between the team id and the size.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Teams.Analytics;
using static CorvaneModules.Teams.Analytics.TeamActivityAnalyticsTypes;

namespace CorvaneModules.TeamFundamentals.Analytics;

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void JoinRequestAccepted(string teamId, int teamSize, string joinerId) =>
        analytics.LogEvent(new TeamJoinedEvent(teamId, REQUEST_TYPE_ACCEPT, teamSize, joinerId));
}
