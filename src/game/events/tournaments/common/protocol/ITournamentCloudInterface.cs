using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Tournaments;

/// <summary>The five tournament operations of the service. Each routine puts its response into the result at once,
/// before anything can fail, so that a caller always finds one.</summary>
public interface ITournamentCloudInterface
{
    IEnumerator Status(string featureInstanceId, EnumeratorResult<TournamentResponse> result, RequestPriority priority);

    IEnumerator Present(
        string featureInstanceId,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    );

    IEnumerator JoinTournament(
        string featureInstanceId,
        Hashtable joinParams,
        Hashtable scoreParams,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    );

    IEnumerator SubmitScore(
        string featureInstanceId,
        Hashtable scoreParams,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    );

    IEnumerator Unclaimed(string featureType, EnumeratorResult<TournamentResponse> result, RequestPriority priority);
}
