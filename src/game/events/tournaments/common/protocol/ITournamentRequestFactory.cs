/*
 * Makes the request objects through which tournaments talk to the service. Each Build method only
 * hands its arguments and the shared cloud interface to a new request; nothing is sent until that
 * request is run. Afterwards the request itself tells its error and, for a state request, the
 * standings.
 */
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Tournaments;

/// <summary>Makes the tournament requests, each for one run.</summary>
public interface ITournamentRequestFactory
{
    /// <summary>
    /// The request holds the tables themselves until it runs, so a change made to them before then
    /// reaches the cloud interface too.
    /// </summary>
    ITournamentStateRequest BuildJoinRequest(
        string featureInstanceId,
        Hashtable joinParams,
        Hashtable scoreParams,
        RequestPriority priority
    );

    /// <summary>
    /// When the submit fails, no status is asked for and the request reports the submit's error. A
    /// submit answered with "Tournament has ended" thus reads as SubmitWindowEnded, with the status
    /// call never made.
    /// </summary>
    ITournamentStateRequest BuildSubmitThenGetStatusRequest(
        string featureInstanceId,
        Hashtable scoreParams,
        RequestPriority priority
    );

    ITournamentRequest BuildSubmitScoreRequest(
        string featureInstanceId,
        Hashtable scoreParams,
        RequestPriority priority
    );

    /// <summary>
    /// Until the run has ended there is no response, so the request reads as failed, with null
    /// entries and an empty tournament id.
    /// </summary>
    ITournamentStateRequest BuildStatusRequest(string featureInstanceId, RequestPriority priority);

    /// <summary>A <see cref="ITournamentPresentRequest"/>.</summary>
    ITournamentStateRequest BuildPresentRequest(string featureInstanceId, RequestPriority priority);

    /// <summary>The text goes out as the feature type to look in.</summary>
    ITournamentStateRequest BuildUnclaimedRequest(string featureInstanceId, RequestPriority priority);
}

/// <inheritdoc cref="ITournamentRequestFactory"/>
public sealed class TournamentRequestFactory(ITournamentCloudInterface cloud) : ITournamentRequestFactory
{
    public ITournamentStateRequest BuildJoinRequest(
        string featureInstanceId,
        Hashtable joinParams,
        Hashtable scoreParams,
        RequestPriority priority
    ) => new TournamentJoinRequest(cloud, featureInstanceId, joinParams, scoreParams, priority);

    public ITournamentStateRequest BuildSubmitThenGetStatusRequest(
        string featureInstanceId,
        Hashtable scoreParams,
        RequestPriority priority
    ) => new TournamentSubmitThenGetStatusRequest(cloud, featureInstanceId, scoreParams, priority);

    public ITournamentRequest BuildSubmitScoreRequest(
        string featureInstanceId,
        Hashtable scoreParams,
        RequestPriority priority
    ) => new TournamentSubmitScoreRequest(cloud, featureInstanceId, scoreParams, priority);

    public ITournamentStateRequest BuildStatusRequest(string featureInstanceId, RequestPriority priority) =>
        new TournamentStatusRequest(cloud, featureInstanceId, priority);

    /// <summary>
    /// The result is typed as a state request; a caller that wants the present outcome has to cast
    /// it to ITournamentPresentRequest.
    /// </summary>
    public ITournamentStateRequest BuildPresentRequest(string featureInstanceId, RequestPriority priority) =>
        new TournamentPresentRequest(cloud, featureInstanceId, priority);

    public ITournamentStateRequest BuildUnclaimedRequest(string featureInstanceId, RequestPriority priority) =>
        new TournamentUnclaimedRequest(cloud, featureInstanceId, priority);
}
