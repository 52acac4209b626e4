using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Helping teammates and asking them for help.</summary>
public interface ITeamHelpOperations
{
    IEnumerator SendLifeHelp(string requestId, EnumeratorResult<bool> result);

    IEnumerator SendBoosterHelp(string requestId, EnumeratorResult<bool> result);

    /// <summary>
    /// Reports a helper's attempt at a teammate's level; only a lost connection is shown. The service's answer is
    /// handed back whole, as a refusal (the request gone, the helper out of the team) differs from a failed connection.
    /// </summary>
    IEnumerator SendLevelHelp(string requestId, bool success, EnumeratorResult<ICloudRequestResult> result);

    /// <summary>Asks for the configured number of lives.</summary>
    IEnumerator RequestLives(EnumeratorResult<bool> result);

    /// <summary>Asks for the configured boosters in the configured tiers.</summary>
    IEnumerator RequestBoosters(EnumeratorResult<bool> result);

    IEnumerator RequestLevelHelp(
        LevelHelpRequestData levelHelpRequestData,
        EnumeratorResult<IRequestLevelHelpsRequestResult> result
    );

    /// <param name="claimId">The id under which the claim was written down before it is sent, if it was.</param>
    IEnumerator ClaimBoosters(
        string requestId,
        EnumeratorResult<IClaimBoostersRequestResult> result,
        string? claimId = null
    );

    IEnumerator ClaimLevelHelp(string requestId, EnumeratorResult<IClaimLevelHelpsRequestResult> result);

    /// <summary>A quiet read: no spinner, no dialog.</summary>
    IEnumerator GetActiveLevelHelpRequest(EnumeratorResult<IGetActiveLevelHelpRequestResult> result);
}
