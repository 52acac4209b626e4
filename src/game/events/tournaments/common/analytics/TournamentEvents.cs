/*
 * Builds the analytics events for the stages of a tournament: joining, qualifying, losing or
 * committing points, ending, and a failed request. Abstract bases layer the shared parameters,
 * first the feature instance, then the player's bucket, then the level session of a score change,
 * and each sealed event adds its own. An event takes its values through its constructor and
 * exposes them through getters only, so the caller must have final values before it builds one.
 * Parameters that may not apply are optional and stay empty, which keeps "does not apply" apart
 * from a real 0. Nothing here sends an event; that is left to the code that builds it.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Tournaments;

/// <summary>Names the feature instance of the tournament that an event is about.</summary>
public abstract class TournamentFeatureEvent(string featureType, string featureInstanceId) : BasicEvent
{
    [EventPropertyDescription("The scheduled feature type of the tournament, e.g. 'attempts-tournament'.")]
    public RequiredParam<string> FeatureType { get; } = new(featureType);

    [EventPropertyDescription("The feature instance id.")]
    public RequiredParam<string> FeatureInstanceId { get; } = new(featureInstanceId);
}

/// <summary>Names the tournament that an event is about, with the player's bucket in it.</summary>
public abstract class TournamentBaseEvent(string featureType, string? tournamentId, string featureInstanceId)
    : TournamentFeatureEvent(featureType, featureInstanceId)
{
    /// <summary>
    /// A null bucket is accepted here, while the feature type and instance id are required of every
    /// event. An event that has no bucket to name derives from TournamentFeatureEvent instead.
    /// </summary>
    [EventPropertyDescription("The bucket of the player in this instance; all players of one leaderboard share it.")]
    public OptionalParam<string> TournamentId { get; } = new(tournamentId);
}

/// <summary>An event about points earned or lost.</summary>
public abstract class TournamentBaseScoreEvent(
    string featureType,
    string? tournamentId,
    string featureInstanceId,
    string finalLevelSessionId,
    int levelsPlayed
) : TournamentBaseEvent(featureType, tournamentId, featureInstanceId)
{
    [EventPropertyDescription("The level session after which the points were earned or lost.")]
    public RequiredParam<string> FinalLevelSessionId { get; } = new(finalLevelSessionId);

    /// <summary>
    /// The caller keeps this count and starts it again after points are earned or lost; the event
    /// holds no state between sends.
    /// </summary>
    [EventPropertyDescription("Levels played since points were last earned or lost.")]
    public RequiredParam<int> LevelsPlayed { get; } = new(levelsPlayed);
}

[Event("tournamentJoined"), EventCategory("Tournaments")]
[EventDescription("Sent when a join request of a tournament succeeded.")]
public sealed class TournamentJoinedEvent(
    string featureType,
    string? tournamentId,
    string featureInstanceId,
    int startingScore,
    int? league = null
) : TournamentBaseEvent(featureType, tournamentId, featureInstanceId)
{
    [EventPropertyDescription("Points the player starts with; 0 where points are committed later.")]
    public RequiredParam<int> StartingScore { get; } = new(startingScore);

    /// <summary>
    /// Null leaves the parameter empty instead of reporting 0, because 0 is a real tier: a league
    /// of 0 reports the lowest tier, and no league reports none.
    /// </summary>
    [EventPropertyDescription("The tier index at the start, 0 the lowest; only for tournaments with tiers.")]
    public OptionalParam<int> League { get; } = league is { } tier ? new(tier) : new();
}

/// <summary>
/// Derives from the feature event directly, so it carries no bucket.
/// </summary>
[Event("tournamentQualified"), EventCategory("Tournaments")]
[EventDescription("Sent when the qualification progress reached its goal after a won level.")]
public sealed class TournamentQualifiedEvent(string featureType, string featureInstanceId, int surplusScore)
    : TournamentFeatureEvent(featureType, featureInstanceId)
{
    /// <summary>
    /// The caller works out the excess, so a goal of 10 met with 12 is passed as 2, and one met
    /// exactly as 0.
    /// </summary>
    [EventPropertyDescription("How far the qualification goal was exceeded.")]
    public RequiredParam<int> SurplusScore { get; } = new(surplusScore);
}

/// <summary>
/// The session id is the second argument here but the fourth of the base constructor. Several
/// neighbouring arguments are plain strings, so the compiler would not catch two of them swapped;
/// keep the order in step with the base call.
/// </summary>
[Event("tournamentScoreLost"), EventCategory("Tournaments")]
[EventDescription("Sent when accumulated points were lost after a lost level.")]
public sealed class TournamentScoreLostEvent(
    string featureType,
    string finalLevelSessionId,
    string? tournamentId,
    string featureInstanceId,
    int levelsPlayed,
    int scoreLost
) : TournamentBaseScoreEvent(featureType, tournamentId, featureInstanceId, finalLevelSessionId, levelsPlayed)
{
    [EventPropertyDescription("The points lost.")]
    public RequiredParam<int> ScoreLost { get; } = new(scoreLost);
}

/// <summary>
/// Takes its arguments in the same order as the score lost event, with the session id ahead of the
/// bucket.
/// </summary>
[Event("tournamentScoreCommitted"), EventCategory("Tournaments")]
[EventDescription("Sent when the player committed accumulated points.")]
public sealed class TournamentScoreCommittedEvent(
    string featureType,
    string finalLevelSessionId,
    string? tournamentId,
    string featureInstanceId,
    int levelsPlayed,
    int scoreCommitted
) : TournamentBaseScoreEvent(featureType, tournamentId, featureInstanceId, finalLevelSessionId, levelsPlayed)
{
    [EventPropertyDescription("The points committed.")]
    public RequiredParam<int> ScoreCommitted { get; } = new(scoreCommitted);
}

/// <summary>
/// The three constructors chain from the longest to the shortest, each adding one optional value.
/// The one that a caller picks therefore decides which optional parameters are filled.
/// </summary>
[Event("tournamentEnded"), EventCategory("Tournaments")]
[EventDescription("Sent when the player views the final ranking, after a successful present.")]
public sealed class TournamentEndedEvent : TournamentBaseEvent
{
    /// <summary>
    /// Both longer constructors end up here, the only place where the score and rank are set. Used
    /// alone, it leaves the group goal and the league advancement empty.
    /// </summary>
    public TournamentEndedEvent(
        string featureType,
        string? tournamentId,
        string featureInstanceId,
        int finalScore,
        int finalRank
    )
        : base(featureType, tournamentId, featureInstanceId) =>
        (FinalScore, FinalRank) = (new(finalScore), new(finalRank));

    /// <param name="highestGroupGoalIndex">-1 when no goal was reached, which reports 0.</param>
    public TournamentEndedEvent(
        string featureType,
        string? tournamentId,
        string featureInstanceId,
        int finalScore,
        int finalRank,
        int highestGroupGoalIndex
    )
        : this(featureType, tournamentId, featureInstanceId, finalScore, finalRank) =>
        HighestGroupGoalAchieved = new(highestGroupGoalIndex + 1);

    /// <summary>
    /// For a tournament with tiers. The group goal index is still needed: -1 reports 0 goals, not
    /// an empty value.
    /// </summary>
    public TournamentEndedEvent(
        string featureType,
        string? tournamentId,
        string featureInstanceId,
        int finalScore,
        int finalRank,
        LeagueSegment segment,
        int highestGroupGoalIndex
    )
        : this(featureType, tournamentId, featureInstanceId, finalScore, finalRank, highestGroupGoalIndex) =>
        LeagueAdvancement = new(segment.ToString());

    [EventPropertyDescription("The player's points at the end.")]
    public RequiredParam<int> FinalScore { get; }

    [EventPropertyDescription("The player's rank at the end.")]
    public RequiredParam<int> FinalRank { get; }

    /// <summary>
    /// Filled with the segment's enum member name, so renaming a LeagueSegment member changes the
    /// reported text.
    /// </summary>
    [EventPropertyDescription("Remain, Demoted or Promoted.")]
    public OptionalParam<string> LeagueAdvancement { get; } = new();

    /// <summary>
    /// Made from a zero-based index plus one: index 2 reports 3 and -1 reports 0. Empty means that
    /// the constructor without goals was used.
    /// </summary>
    [EventPropertyDescription("The number of group goals reached: 0 for none, 1 for the first.")]
    public OptionalParam<int> HighestGroupGoalAchieved { get; } = new();
}

[Event("tournamentRequestError"), EventCategory("Tournaments")]
[EventDescription("Sent when a tournament request ended with an error.")]
public sealed class TournamentRequestErrorEvent(
    string featureType,
    string? tournamentId,
    string featureInstanceId,
    TournamentRequestError error,
    int serverErrorCode,
    string requestType,
    string serverErrorMessage,
    string requestId
) : TournamentBaseEvent(featureType, tournamentId, featureInstanceId)
{
    /// <summary>
    /// The enum's number is sent, not its name, so reordering or inserting TournamentRequestError
    /// members would change what reported numbers mean.
    /// </summary>
    [EventPropertyDescription("The client's kind of error.")]
    public RequiredParam<int> ClientErrorCategory { get; } = new((int)error);

    [EventPropertyDescription("The reply's return code.")]
    public RequiredParam<int> ServerErrorCode { get; } = new(serverErrorCode);

    [EventPropertyDescription("Join, Submit, Status or Present.")]
    public RequiredParam<string> RequestType { get; } = new(requestType);

    [EventPropertyDescription("The reply's error text.")]
    public RequiredParam<string> ServerErrorMessage { get; } = new(serverErrorMessage);

    [EventPropertyDescription("The request's own id.")]
    public RequiredParam<string> RequestId { get; } = new(requestId);

    /// <summary>The event of a failed request: the reply's own code and text travel with the client's kind of
    /// error.</summary>
    public static TournamentRequestErrorEvent Of(
        string featureType,
        string? tournamentId,
        string featureInstanceId,
        string requestType,
        ITournamentRequest request
    )
    {
        // Null when there is no raw reply to read, so both reads below need a fallback.
        var response = request.GetRawResponse();
        // Without a reply the code becomes 0 and the text empty, since both parameters are
        // required; the client's kind of error then tells what happened. A reply without error
        // text also gives an empty text.
        return new(
            featureType,
            tournamentId,
            featureInstanceId,
            request.Error,
            (int)(response?.ReturnCode ?? 0),
            requestType,
            response?.ErrorInfo ?? "",
            request.AnalyticsId
        );
    }
}
