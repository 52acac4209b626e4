using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveProfiling;
using CorvaneModules.MainLevels;

namespace CorvaneModules.Tournaments;

/// <summary>How a league's requests travel: each timed for the live profiler under the league's sample, the error of
/// the last one kept across runs (the end asks whether the service had forgotten the instance), a failure reported. A
/// league supplies its sample's name, its store of the error and its analytics.</summary>
public sealed class LeagueRequestRunner(
    string profilerSample,
    ILocalStorageString lastError,
    ITournamentAnalytics analytics
)
{
    /// <summary>The key of the score that a league's requests carry.</summary>
    public const string PiecesKey = "pieces";

    /// <summary>The key of the running total that the collection league's pieces come with.</summary>
    public const string TotalKey = "total";

    /// <summary>The error of the last request; an empty store, or a name that no error has, reads as no error.</summary>
    public TournamentRequestError LastError =>
        Enum.TryParse<TournamentRequestError>(lastError.Load(), ignoreCase: false, out var error)
        && Enum.IsDefined(error)
            ? error
            : TournamentRequestError.NoError;

    public IEnumerator Run(ITournamentStateRequest request, string requestType)
    {
        LiveProfilerHooks.BeginSample(profilerSample, requestType, request.AnalyticsId, "");
        yield return request;
        LiveProfilerHooks.EndSample(profilerSample, "");
        lastError.Save(request.Error.ToString());
        if (request.HasError)
            analytics.SendError(requestType, request);
    }

    /// <summary>What a join tells the service of the player: the tier and the farthest level reached.</summary>
    public static Hashtable JoinParams(ITournamentLeagueTiers tiers, IMainLevels mainLevels) =>
        new() { ["tier"] = tiers.CurrentTier, ["level"] = mainLevels.GetFarthestUnlockedLevelIndex() };

    public static Hashtable Score(int pieces) => new() { [PiecesKey] = pieces };

    /// <summary>Pieces that add up on the service, with the running total that they bring the instance's to: the
    /// service counts only what the total adds to the highest it has had, so a copy of a request counts once.</summary>
    public static Hashtable Score(int pieces, int total) => new() { [PiecesKey] = pieces, [TotalKey] = total };
}
