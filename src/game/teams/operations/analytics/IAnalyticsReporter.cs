namespace CorvaneModules.TeamFundamentals.Analytics;

/// <summary>What the operations log themselves, beyond what the team calls log.</summary>
public interface IAnalyticsReporter
{
    void JoinRequestAccepted(string teamId, int teamSize, string joinerId);
}
