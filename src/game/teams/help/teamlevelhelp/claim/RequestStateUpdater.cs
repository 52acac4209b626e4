using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Reads the player's own request from the service. A refresh that fails changes nothing, for the request is still out
/// there; only an answer without a record means that there is none.
/// </summary>
public sealed class RequestStateUpdater(
    ILevelProgressState levelProgressState,
    IMyLevelHelpRequestCache cache,
    ITeamOperations teamOperations,
    IRequestState requestState
)
{
    public const string LogCategory = "TeamLevelHelp";

    public IEnumerator UpdateRequestState()
    {
        var reply = new EnumeratorResult<IGetActiveLevelHelpRequestResult>();
        yield return teamOperations.GetActiveLevelHelpRequest(reply);
        var record = reply.value?.RequestMessage;
        Log.Info(
            LogCategory,
            () =>
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Has active request? {0}. Request ID: {1}",
                    record is not null,
                    record?.Id ?? "NULL"
                )
        );
        if (reply.value?.DidCompleteWithoutErrors() != true)
            yield break;
        if (record is null)
        {
            cache.ClearCache();
            requestState.SetState(RequestStateData.None);
            yield break;
        }
        if (levelProgressState.HasPassedProgress(record.LevelIndex))
        {
            // Beaten alone meanwhile: closed without a view or a reward.
            var claim = new EnumeratorResult<IClaimLevelHelpsRequestResult>();
            yield return teamOperations.ClaimLevelHelp(record.Id, claim);
            if (claim.value?.DidCompleteWithoutErrors() != true)
                yield break;
            cache.ClearCache();
            requestState.SetState(RequestStateData.None);
            yield break;
        }
        cache.SetCache(record);
        requestState.SetState(
            new() { HasActiveRequest = !record.Claimed, HasClaimableRequest = !record.Claimed && record.CanBeClaimed() }
        );
    }
}
