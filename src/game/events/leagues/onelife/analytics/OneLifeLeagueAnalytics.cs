using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's moments as the shared tournament events.</summary>
public interface IOneLifeLeagueAnalytics : ITournamentAnalytics
{
    /// <summary>The starting score is always 0: runs are committed later.</summary>
    void SendJoined(int tierIndex);

    void SendQualified(int surplusScore);

    void SendScoreCommitted(int scoreCommitted, int levelsPlayed, string levelSessionId);

    void SendScoreLost(int scoreLost, int levelsPlayed, string levelSessionId);

    void SendEnded(int finalScore, int finalRank, LeagueSegment finalSegment, int highestGroupGoalIndex);
}

/// <inheritdoc cref="IOneLifeLeagueAnalytics"/>
/// <remarks>The instance and bucket are read when an event is sent; both are empty without an instance.</remarks>
public sealed class OneLifeLeagueAnalytics(
    IAnalytics analytics,
    IOneLifeLeagueActivation activation,
    IFeatureTypeHandler handler
) : IOneLifeLeagueAnalytics
{
    private string Type => handler.FeatureType;

    private void Log(object @event) => analytics.LogEvent(@event, IAnalytics.Now);

    public void SendJoined(int tierIndex) =>
        Log(new TournamentJoinedEvent(Type, activation.TournamentBucketID, activation.FeatureID, 0, tierIndex));

    public void SendQualified(int surplusScore) =>
        Log(new TournamentQualifiedEvent(Type, activation.FeatureID, surplusScore));

    public void SendScoreCommitted(int scoreCommitted, int levelsPlayed, string levelSessionId) =>
        Log(
            new TournamentScoreCommittedEvent(
                Type,
                levelSessionId,
                activation.TournamentBucketID,
                activation.FeatureID,
                levelsPlayed,
                scoreCommitted
            )
        );

    public void SendScoreLost(int scoreLost, int levelsPlayed, string levelSessionId) =>
        Log(
            new TournamentScoreLostEvent(
                Type,
                levelSessionId,
                activation.TournamentBucketID,
                activation.FeatureID,
                levelsPlayed,
                scoreLost
            )
        );

    public void SendEnded(int finalScore, int finalRank, LeagueSegment finalSegment, int highestGroupGoalIndex) =>
        Log(
            new TournamentEndedEvent(
                Type,
                activation.TournamentBucketID,
                activation.FeatureID,
                finalScore,
                finalRank,
                finalSegment,
                highestGroupGoalIndex
            )
        );

    public void SendError(string requestType, ITournamentRequest request) =>
        Log(
            new TournamentRequestErrorEvent(
                Type,
                activation.TournamentBucketID,
                activation.FeatureID,
                request.Error,
                (int)(request.GetRawResponse()?.ReturnCode ?? 0),
                requestType,
                request.GetRawResponse()?.ErrorInfo ?? "",
                request.AnalyticsId
            )
        );
}
