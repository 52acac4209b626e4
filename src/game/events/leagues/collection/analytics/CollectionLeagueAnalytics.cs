using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's moments as the shared tournament events.</summary>
public interface ICollectionLeagueAnalytics : ITournamentAnalytics
{
    /// <param name="startingScore">The pieces that travelled with the join.</param>
    void SendJoined(int tierIndex, int startingScore);

    void SendQualified(int surplusScore);

    void SendEnded(int finalScore, int finalRank, LeagueSegment finalSegment, int highestGroupGoalIndex);
}

/// <inheritdoc cref="ICollectionLeagueAnalytics"/>
/// <remarks>The instance and bucket are read when an event is sent; both are empty without an instance.</remarks>
public sealed class CollectionLeagueAnalytics(
    IAnalytics analytics,
    ICollectionLeagueActivation activation,
    IFeatureTypeHandler handler
) : ICollectionLeagueAnalytics
{
    private string Type => handler.FeatureType;

    private void Log(object @event) => analytics.LogEvent(@event, IAnalytics.Now);

    public void SendJoined(int tierIndex, int startingScore) =>
        Log(
            new TournamentJoinedEvent(
                Type,
                activation.TournamentBucketID,
                activation.FeatureID,
                startingScore,
                tierIndex
            )
        );

    public void SendQualified(int surplusScore) =>
        Log(new TournamentQualifiedEvent(Type, activation.FeatureID, surplusScore));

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
