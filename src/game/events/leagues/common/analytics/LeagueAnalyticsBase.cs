/*
 * Turns a league's milestones, from joining to the final rank, and its failed requests into
 * tournament events. Each sender builds one event from its arguments, the handler's feature type
 * and the activation's current ids, then passes it to Log. Nothing is stored or checked for
 * repeats here, so callers must send each moment once, and while the instance it concerns is still
 * active.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.Tournaments;

/// <summary>A league's moments as the shared tournament events.</summary>
public interface ILeagueAnalytics : ITournamentAnalytics
{
    void SendQualified(int surplusScore);

    /// <summary>
    /// The segment must be worked out before the claim moves the tier, as the end view controller
    /// does; afterwards it would describe the new tier.
    /// </summary>
    void SendEnded(int finalScore, int finalRank, LeagueSegment finalSegment, int highestGroupGoalIndex);
}

/// <inheritdoc cref="ILeagueAnalytics"/>
/// <remarks>The instance and bucket are read when an event is sent; both are empty without an instance. A league
/// supplies its join event's starting score; a league of runs also reports its commits and losses.</remarks>
public abstract class LeagueAnalyticsBase(
    IAnalytics analytics,
    ITournamentFeatureActivation<TournamentFeatureMetaData, TournamentFeatureInstanceCustomData> activation,
    IFeatureTypeHandler handler
) : ILeagueAnalytics
{
    private string Type => handler.FeatureType;

    private void Log(object @event) => analytics.LogEvent(@event, IAnalytics.Now);

    /// <summary>
    /// The event takes the score before the tier, the reverse of this method's parameters; both are
    /// ints, so a swap would still compile.
    /// </summary>
    protected void SendJoinedWith(int tierIndex, int startingScore) =>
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

    /// <summary>
    /// Levels played go into the event ahead of the score, unlike in the parameters here.
    /// </summary>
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

    /// <summary>
    /// The end view controller calls this with "Present" after a failed standings request, and only
    /// when a request object came back.
    /// </summary>
    public void SendError(string requestType, ITournamentRequest request) =>
        Log(
            TournamentRequestErrorEvent.Of(
                Type,
                activation.TournamentBucketID,
                activation.FeatureID,
                requestType,
                request
            )
        );
}
