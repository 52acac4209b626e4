using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Tournaments;

/// <summary>Joins the instance, entering with the given placement hints and score.</summary>
public sealed class TournamentJoinRequest(
    ITournamentCloudInterface cloud,
    string featureInstanceId,
    Hashtable joinParams,
    Hashtable scoreParams,
    RequestPriority priority
) : TournamentStateRequestBase(cloud, priority)
{
    protected override IEnumerator Send(EnumeratorResult<TournamentResponse> result) =>
        Cloud.JoinTournament(featureInstanceId, joinParams, scoreParams, result, Priority);
}

/// <summary>Submits a score alone; its reply has no standings.</summary>
public sealed class TournamentSubmitScoreRequest(
    ITournamentCloudInterface cloud,
    string featureInstanceId,
    Hashtable scoreParams,
    RequestPriority priority
) : TournamentRequestBase(cloud, priority)
{
    protected override IEnumerator Send(EnumeratorResult<TournamentResponse> result) =>
        Cloud.SubmitScore(featureInstanceId, scoreParams, result, Priority);
}

/// <summary>Submits a score and, only when that worked, reads the standings; a failed submit is the response.</summary>
public sealed class TournamentSubmitThenGetStatusRequest(
    ITournamentCloudInterface cloud,
    string featureInstanceId,
    Hashtable scoreParams,
    RequestPriority priority
) : TournamentStateRequestBase(cloud, priority)
{
    protected override IEnumerator Send(EnumeratorResult<TournamentResponse> result)
    {
        var submitted = new EnumeratorResult<TournamentResponse>();
        yield return Cloud.SubmitScore(featureInstanceId, scoreParams, submitted, Priority);
        if (submitted.value is not { Success: true })
        {
            result.value = submitted.value;
            yield break;
        }
        yield return Cloud.Status(featureInstanceId, result, Priority);
    }
}

/// <summary>Reads the standings.</summary>
public sealed class TournamentStatusRequest(
    ITournamentCloudInterface cloud,
    string featureInstanceId,
    RequestPriority priority
) : TournamentStateRequestBase(cloud, priority)
{
    protected override IEnumerator Send(EnumeratorResult<TournamentResponse> result) =>
        Cloud.Status(featureInstanceId, result, Priority);
}

/// <summary>Asks for the final result to be presented.</summary>
public sealed class TournamentPresentRequest(
    ITournamentCloudInterface cloud,
    string featureInstanceId,
    RequestPriority priority
) : TournamentStateRequestBase(cloud, priority), ITournamentPresentRequest
{
    public PresentResponseResult PresentResult =>
        (Response as TournamentPresentResponse)?.PresentResult ?? PresentResponseResult.Unknown;

    protected override IEnumerator Send(EnumeratorResult<TournamentResponse> result) =>
        Cloud.Present(featureInstanceId, result, Priority);
}

/// <summary>Reads the newest ended result of a kind that was not presented.</summary>
public sealed class TournamentUnclaimedRequest(
    ITournamentCloudInterface cloud,
    string featureType,
    RequestPriority priority
) : TournamentStateRequestBase(cloud, priority)
{
    protected override IEnumerator Send(EnumeratorResult<TournamentResponse> result) =>
        Cloud.Unclaimed(featureType, result, Priority);
}
