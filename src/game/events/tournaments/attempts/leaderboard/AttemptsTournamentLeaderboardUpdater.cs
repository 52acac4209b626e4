using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The attempts tournament's only way to the service: join, submit, status and present.</summary>
public interface IAttemptsTournamentLeaderboardUpdater
{
    /// <summary>The error of the last request, kept across runs.</summary>
    TournamentRequestError LastError { get; }

    ITournamentLeaderboard? MostRecentLeaderboard { get; }

    /// <summary>The leaderboard that was newest when the current update began, for the rank's move.</summary>
    ITournamentLeaderboard? PreviousLeaderboard { get; }

    /// <summary>Presents at the end, joins when not joined, else submits what waits and reads the status.</summary>
    IEnumerator UpdateLeaderboard(EnumeratorResult<ITournamentStateRequest> result);

    IEnumerator UpdateLeaderboardStatus();

    /// <summary>Sends the instance's total; nothing for 0.</summary>
    IEnumerator SubmitScore(int score, EnumeratorResult<ITournamentRequest> result);
}

/// <inheritdoc cref="IAttemptsTournamentLeaderboardUpdater"/>
public sealed class AttemptsTournamentLeaderboardUpdater : IAttemptsTournamentLeaderboardUpdater
{
    public const string ErrorKey = "LastLeaderboardError";

    private readonly IAttemptsTournamentActivation activation;
    private readonly ITournamentRequestFactory requestFactory;
    private readonly IAttemptsTournamentProgression progression;
    private readonly IAttemptsTournamentAnalytics analytics;
    private readonly ILocalStorageString lastRequestStateCache;
    private readonly ITournamentLeaderboardFactory leaderboardFactory;
    private readonly IAttemptTournamentParameterFactory parameterFactory;
    private readonly IAttemptsTournamentResponseResolver responseResolver;

    public AttemptsTournamentLeaderboardUpdater(
        IAttemptsTournamentActivation activation,
        ITournamentRequestFactory requestFactory,
        IAttemptsTournamentProgression progression,
        IAttemptsTournamentAnalytics analytics,
        ILocalStorageString lastRequestStateCache,
        ITournamentLeaderboardFactory leaderboardFactory,
        IAttemptTournamentParameterFactory parameterFactory,
        IAttemptsTournamentResponseResolver responseResolver
    )
    {
        (this.activation, this.requestFactory, this.progression, this.analytics) = (
            activation,
            requestFactory,
            progression,
            analytics
        );
        (this.lastRequestStateCache, this.leaderboardFactory, this.parameterFactory, this.responseResolver) = (
            lastRequestStateCache,
            leaderboardFactory,
            parameterFactory,
            responseResolver
        );
        activation.FeatureDeactivated += _ => (PreviousLeaderboard, MostRecentLeaderboard) = (null, null);
    }

    public ITournamentLeaderboard? MostRecentLeaderboard { get; private set; }

    public ITournamentLeaderboard? PreviousLeaderboard { get; private set; }

    /// <summary>A name that no error has (only a damaged store holds one) reads as an unknown error.</summary>
    public TournamentRequestError LastError
    {
        get
        {
            var text = lastRequestStateCache.Load();
            if (string.IsNullOrEmpty(text))
                return TournamentRequestError.NoError;
            return
                Enum.TryParse<TournamentRequestError>(text, ignoreCase: false, out var error) && Enum.IsDefined(error)
                ? error
                : TournamentRequestError.UnknownError;
        }
        private set => lastRequestStateCache.Save(value.ToString());
    }

    public IEnumerator UpdateLeaderboard(EnumeratorResult<ITournamentStateRequest> result)
    {
        PreviousLeaderboard = MostRecentLeaderboard;
        if (activation.TournamentShouldEnd)
        {
            yield return Present(result);
            Take(result.value);
            yield break;
        }
        if (!activation.HasJoinedTournament())
        {
            yield return Join(result);
            if (!result.value.HasError)
                MostRecentLeaderboard = leaderboardFactory.BuildLeaderboardFromRequest(result.value);
            yield break;
        }
        if (progression.HasUnsubmittedScore)
            yield return SubmitScore(progression.Score, new EnumeratorResult<ITournamentRequest>());
        yield return Status(result);
        Take(result.value);
    }

    /// <summary>Keeps a good reply's leaderboard and a present in the record, and reports the end when it is the first
    /// present, once it is kept.</summary>
    private void Take(ITournamentStateRequest request)
    {
        if (request.HasError)
            return;
        MostRecentLeaderboard = leaderboardFactory.BuildLeaderboardFromRequest(request);
        if (responseResolver.KeepPresent(request))
            analytics.SendEnded(MostRecentLeaderboard.GetUserScore(), MostRecentLeaderboard.GetUserRank());
    }

    public IEnumerator UpdateLeaderboardStatus()
    {
        PreviousLeaderboard = MostRecentLeaderboard;
        if (!activation.HasJoinedTournament())
            yield break;
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return Status(result);
        if (!result.value.HasError)
            MostRecentLeaderboard = leaderboardFactory.BuildLeaderboardFromRequest(result.value);
    }

    public IEnumerator SubmitScore(int score, EnumeratorResult<ITournamentRequest> result)
    {
        if (score == 0)
            yield break;
        var request = requestFactory.BuildSubmitThenGetStatusRequest(
            activation.FeatureID,
            new Hashtable { [AttemptsTournamentLeaderboardEntryFactory.PiecesKey] = score },
            RequestPriority.Default
        );
        yield return request;
        if (!request.HasError)
        {
            progression.ProgressionWasSubmitted();
            MostRecentLeaderboard = leaderboardFactory.BuildLeaderboardFromRequest(request);
            analytics.SendScoreCommitted(score, "");
        }
        result.value = request;
        LastError = request.Error;
        if (request.HasError)
            analytics.SendError("Submit", request);
    }

    private IEnumerator Join(EnumeratorResult<ITournamentStateRequest> result)
    {
        var request = requestFactory.BuildJoinRequest(
            activation.FeatureID,
            parameterFactory.BuildJoinParameters(),
            [],
            RequestPriority.Interactive
        );
        yield return Finish(request, result, "Join");
        if (!request.HasError)
        {
            activation.SetHasJoinedTournament(request.TournamentId);
            analytics.SendJoined();
        }
    }

    /// <remarks>A present that finds no entry of the player answers without an error, yet means what a status that
    /// finds none says with one: the service no longer knows this player's tournament. It is kept as that error, so
    /// that the end gives the prize for taking part and closes the instance, instead of offering a Claim that can never
    /// give anything, week after week.</remarks>
    private IEnumerator Present(EnumeratorResult<ITournamentStateRequest> result)
    {
        yield return Finish(
            requestFactory.BuildPresentRequest(activation.FeatureID, RequestPriority.Interactive),
            result,
            "Present"
        );
        if (
            !result.value.HasError
            && responseResolver.GetResponseResultAsPresent(result.value) == PresentResponseResult.NoValidEntry
        )
            LastError = TournamentRequestError.TournamentNotFound;
    }

    private IEnumerator Status(EnumeratorResult<ITournamentStateRequest> result) =>
        Finish(requestFactory.BuildStatusRequest(activation.FeatureID, RequestPriority.Interactive), result, "Status");

    private IEnumerator Finish(
        ITournamentStateRequest request,
        EnumeratorResult<ITournamentStateRequest> result,
        string requestType
    )
    {
        yield return request;
        result.value = request;
        LastError = request.Error;
        if (request.HasError)
            analytics.SendError(requestType, request);
    }
}
