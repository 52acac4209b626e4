/*
 * Turns the tournament's joins, commits, losses, ends and failed requests into the shared
 * tournament events and logs them. Each public method reads the three ids through Ids, builds its
 * event and hands it to Send, which stamps it with the current time. Nothing is kept between
 * calls, so an event carries whatever instance and bucket the activation reports at that moment.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The tournament's moments as the shared tournament events: no tier, no segment, no group goals.</summary>
public interface IEndgameTournamentAnalytics : ITournamentAnalytics
{
    void SendJoined();

    void SendScoreCommitted(int scoreCommitted, int levelsPlayed, string levelSessionId);

    void SendScoreLost(int scoreLost, int levelsPlayed, string levelSessionId);

    void SendEnded(int finalScore, int finalRank);
}

/// <inheritdoc cref="IEndgameTournamentAnalytics"/>
/// <remarks>Instance and bucket are read as each event goes out.</remarks>
public sealed class EndgameTournamentAnalytics(
    IAnalytics analytics,
    IEndgameTournamentActivation activation,
    IFeatureTypeHandler handler
) : IEndgameTournamentAnalytics
{
    private void Send(object @event) => analytics.LogEvent(@event, IAnalytics.Now);

    /// <summary>
    /// Evaluated anew on each access, so each method takes it apart once and uses one consistent
    /// set of ids.
    /// </summary>
    private (string Type, string Bucket, string Instance) Ids =>
        (handler.FeatureType, activation.TournamentBucketID, activation.FeatureID);

    /// <summary>Without tiers every player starts in the lowest, with nothing scored.</summary>
    public void SendJoined()
    {
        var (type, bucket, instance) = Ids;
        Send(new TournamentJoinedEvent(type, bucket, instance, 0, 0));
    }

    public void SendScoreCommitted(int scoreCommitted, int levelsPlayed, string levelSessionId)
    {
        var (type, bucket, instance) = Ids;
        // The levels played go in before the score, the reverse of this method's parameters; both
        // are ints, so a swap would still compile.
        Send(new TournamentScoreCommittedEvent(type, levelSessionId, bucket, instance, levelsPlayed, scoreCommitted));
    }

    public void SendScoreLost(int scoreLost, int levelsPlayed, string levelSessionId)
    {
        var (type, bucket, instance) = Ids;
        Send(new TournamentScoreLostEvent(type, levelSessionId, bucket, instance, levelsPlayed, scoreLost));
    }

    public void SendEnded(int finalScore, int finalRank)
    {
        var (type, bucket, instance) = Ids;
        Send(new TournamentEndedEvent(type, bucket, instance, finalScore, finalRank));
    }

    public void SendError(string requestType, ITournamentRequest request)
    {
        var (type, bucket, instance) = Ids;
        // The caller names the request, as the end screen does with "Present".
        Send(TournamentRequestErrorEvent.Of(type, bucket, instance, requestType, request));
    }
}
