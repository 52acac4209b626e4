/*
 * Declares the team calls as coroutines: the caller runs a routine to its end and only then reads
 * the result holder it passed in. Calls that concern the player's own team take no team id, while
 * joining or asking to join names the team. Answers to invites and requests go by the id of the
 * invite or request.
 */
namespace CorvaneModules.Teams;

/// <summary>
/// Every team call. Each routine leaves its result in the last argument, logs the analytics event of a success, and
/// changes nothing on the device: the caller acts on the result.
/// </summary>
public interface ITeamCloud
{
    /// <summary>
    /// The fields name what to fetch of the team.
    /// </summary>
    IEnumerator GetTeam(string teamId, List<string> fields, EnumeratorResult<IGetTeamResult> result);
    IEnumerator GetUserTeam(List<string> fields, EnumeratorResult<IGetTeamResult> result);
    IEnumerator GetUserTeamId(EnumeratorResult<IGetTeamIdResult> result);
    IEnumerator CreateTeam(TeamSettings teamSettings, EnumeratorResult<ITeamCreationResult> result);
    IEnumerator UpdateTeam(TeamSettings updatedTeamSettings, EnumeratorResult<ICloudRequestResult> result);
    /// <summary>
    /// The id is the member's profile id, which is also logged as the leaver.
    /// </summary>
    IEnumerator RemoveMemberFromTeam(string memberId, EnumeratorResult<ICloudRequestResult> result);
    /// <summary>
    /// Takes the whole team and not just its id, because the logged event needs the member count
    /// too.
    /// </summary>
    IEnumerator JoinTeam(ITeam team, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator AskToJoinTeam(ITeam team, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator LeaveTeam(EnumeratorResult<ICloudRequestResult> result);
    /// <summary>
    /// A null sort field is allowed and is handed on as it is.
    /// </summary>
    IEnumerator SearchForTeam(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults,
        EnumeratorResult<ISearchResult> result
    );
    IEnumerator GetFullChat(EnumeratorResult<IGetChatMessagesResult> result);
    /// <summary>
    /// Needs both the id and the time of the newest line known, which must belong to the same line.
    /// </summary>
    IEnumerator GetChatSinceMessage(
        string latestMessageId,
        string latestMessageTimestamp,
        EnumeratorResult<IGetChatMessagesResult> result
    );
    IEnumerator SendMessage(string message, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator GetFriends(EnumeratorResult<IGetFriendsResult> result);
    IEnumerator GetNewItemsCount(string latestReceivedTimestamp, EnumeratorResult<IGetNewInboxItemCountResult> result);
    IEnumerator SendInvite(string friendProfileId, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator GetInvites(EnumeratorResult<IGetInvitesResult> result);
    /// <summary>
    /// The invite id alone is sent; the team data serves the analytics event. Read DidJoin in the
    /// result as well, since a call without errors need not have joined the team.
    /// </summary>
    IEnumerator AcceptInvite(string inviteId, TeamData teamData, EnumeratorResult<IAcceptInviteResult> result);
    IEnumerator RejectInvite(string inviteId, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator SendLife(string livesRequestId, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator RequestLives(int amountOfLives, EnumeratorResult<IRequestHelpsRequestResult> result);
    IEnumerator SendBooster(string boosterRequestId, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator RequestBoosters(
        string boosterType,
        List<BoosterRequestTier> tiers,
        EnumeratorResult<IRequestHelpsRequestResult> result
    );

    /// <param name="claimId">The id under which the claim was written down before it is sent, if it was.</param>
    IEnumerator ClaimBoosters(
        string requestId,
        EnumeratorResult<IClaimBoostersRequestResult> result,
        string? claimId = null
    );
    /// <summary>
    /// Meant for lost attempts as well as won ones, since each counts towards the number asked for.
    /// </summary>
    IEnumerator SendLevelHelpAttemptFinished(
        string requestId,
        bool levelSucceeded,
        EnumeratorResult<ICloudRequestResult> result
    );
    /// <summary>
    /// The level is given twice, by its index and by its database id, and both are sent.
    /// </summary>
    IEnumerator RequestLevelHelp(
        int attemptCount,
        int levelIndex,
        string levelDatabaseId,
        EnumeratorResult<IRequestLevelHelpsRequestResult> result
    );
    IEnumerator ClaimLevelHelp(string requestId, EnumeratorResult<IClaimLevelHelpsRequestResult> result);
    IEnumerator GetActiveLevelHelpRequest(EnumeratorResult<IGetActiveLevelHelpRequestResult> result);
    IEnumerator GetJoinRequests(EnumeratorResult<IGetJoinRequestsResult> result);
    IEnumerator AcceptJoinRequest(string requestId, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator RejectJoinRequest(string requestId, EnumeratorResult<ICloudRequestResult> result);
    IEnumerator GetTeamLeaderboard(string country, EnumeratorResult<IGetLeaderboardTeamsResult> result);
    IEnumerator GetUserLeaderboard(string country, EnumeratorResult<IGetLeaderboardUsersResult> result);
}
