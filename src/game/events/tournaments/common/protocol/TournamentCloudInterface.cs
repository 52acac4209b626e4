/*
 * Carries out the tournament operations as cloud requests. Each public method only chooses an
 * empty response, a way to make the request and a way to read its record, and leaves the sequence
 * to Run. Run publishes the response, checks for a device, executes the request and then fills in
 * that same response object. These are iterators, so nothing happens until the returned routine is
 * run.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.Tournaments;

/// <inheritdoc cref="ITournamentCloudInterface"/>
/// <remarks>Without a registered device nothing is sent: the response then has neither record nor cloud response.</remarks>
public sealed class TournamentCloudInterface(IRequestFactory requests, IAccount account) : ITournamentCloudInterface
{
    public IEnumerator Status(
        string featureInstanceId,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    ) =>
        Run(
            result,
            new TournamentResponse(),
            () =>
                requests.CreateGenericTournamentProfileStatusRequest(new() { FeatureId = featureInstanceId }, priority),
            request => request.Result
        );

    /// <summary>
    /// The response has to be a TournamentPresentResponse: the present request casts to that type,
    /// and a plain TournamentResponse would make its outcome read as Unknown.
    /// </summary>
    public IEnumerator Present(
        string featureInstanceId,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    ) =>
        Run(
            result,
            new TournamentPresentResponse(),
            () =>
                requests.CreateGenericTournamentProfilePresentRequest(
                    new() { FeatureId = featureInstanceId },
                    priority
                ),
            request => request.Result
        );

    public IEnumerator JoinTournament(
        string featureInstanceId,
        Hashtable joinParams,
        Hashtable scoreParams,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    ) =>
        Run(
            result,
            new TournamentResponse(),
            () =>
                requests.CreateGenericTournamentProfileJoinRequest(
                    new()
                    {
                        FeatureId = featureInstanceId,
                        Joinparams = joinParams,
                        Score = scoreParams,
                    },
                    priority
                ),
            request => request.Result
        );

    /// <summary>
    /// The result type of a submit carries no tournament record, so the record is null and just the
    /// cloud response is kept. A caller that needs standings has to ask for the status afterwards.
    /// </summary>
    public IEnumerator SubmitScore(
        string featureInstanceId,
        Hashtable scoreParams,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    ) =>
        Run<GenericTournamentProfileSubmitRequest, NullResult>(
            result,
            new TournamentResponse(),
            () =>
                requests.CreateGenericTournamentProfileSubmitRequest(
                    new() { FeatureId = featureInstanceId, Score = scoreParams },
                    priority
                ),
            _ => null
        );

    /// <summary>
    /// Looks by kind and not by instance: the text goes out as Kind, where the other operations
    /// fill FeatureId.
    /// </summary>
    public IEnumerator Unclaimed(
        string featureType,
        EnumeratorResult<TournamentResponse> result,
        RequestPriority priority
    ) =>
        Run(
            result,
            new TournamentResponse(),
            () =>
                requests.CreateGenericTournamentProfileGetPastUnclaimedRequest(new() { Kind = featureType }, priority),
            request => request.Result
        );

    /// <summary>
    /// The request comes as a delegate so that it is made only once the device check has passed.
    /// </summary>
    private IEnumerator Run<TRequest, TResult>(
        EnumeratorResult<TournamentResponse> result,
        TournamentResponse response,
        Func<TRequest> make,
        Func<TRequest, GenericTournamentProfileBaseResponseDTO?> record
    )
        where TRequest : EndpointRequest<TResult>
        where TResult : class, ICloudDto
    {
        // Must come before the device check, because callers read the result even when the routine
        // stops there.
        result.value = response;
        if (!account.HasValidCloudDevice())
            yield break;
        var request = make();
        yield return request.Execute();
        // Filled in only after the request has finished. The caller already holds this object
        // through the result, so it sees both values without a second assignment.
        response.CloudResponse = request.GetResponse();
        response.Record = record(request);
    }

    /// <summary>
    /// Lets callers leave out the type arguments. C# does not infer from constraints, so TResult of
    /// the other overload would have to be spelled out; here it follows from the request that the
    /// delegate returns.
    /// </summary>
    private IEnumerator Run<TResult>(
        EnumeratorResult<TournamentResponse> result,
        TournamentResponse response,
        Func<EndpointRequest<TResult>> make,
        Func<EndpointRequest<TResult>, GenericTournamentProfileBaseResponseDTO?> record
    )
        where TResult : class, ICloudDto => Run<EndpointRequest<TResult>, TResult>(result, response, make, record);
}
