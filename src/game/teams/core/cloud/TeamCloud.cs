/*
 * Runs each team call as a request made by the factory, and logs analytics for those that change a
 * team or its requests for help. Plain reads hand back the request's own routine. Calls that log
 * wait for the request first, then check the result for errors, so a failed call leaves no event.
 * The account supplies the player's profile id and cached team for the events; nothing here writes
 * to it. Activities on help requests share WithActivity, which differs by call only in the
 * request, the id and the activity names.
 */
using CorvaneModules.Teams.Analytics;
using static CorvaneModules.Teams.Analytics.TeamActivityAnalyticsTypes;

namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class TeamCloud(ITeamRequestFactory requests, ITeamUserAccount account, IAnalyticsReporter analytics)
    : ITeamCloud
{
    /// <summary>
    /// Creates the request at the call itself, while the routines with a yield create theirs only
    /// when first advanced. The other calls that just return Execute do the same.
    /// </summary>
    public IEnumerator GetTeam(string teamId, List<string> fields, EnumeratorResult<IGetTeamResult> result) =>
        requests.CreateGetTeamRequest(teamId, fields).Execute(result);

    public IEnumerator GetUserTeam(List<string> fields, EnumeratorResult<IGetTeamResult> result) =>
        requests.CreateGetUserTeamRequest(fields).Execute(result);

    public IEnumerator GetUserTeamId(EnumeratorResult<IGetTeamIdResult> result) =>
        requests.CreateGetUserTeamIdRequest().Execute(result);

    public IEnumerator CreateTeam(TeamSettings teamSettings, EnumeratorResult<ITeamCreationResult> result)
    {
        // The result holder is filled by the inner routine, so whatever drives this one must run
        // the yielded routine to its end before resuming. Otherwise the check below would read a
        // result that is not there yet.
        yield return requests.CreateCreateTeamRequest(teamSettings).Execute(result);
        // The new team's id comes from the reply and not from the account, whose cached team this
        // call does not change.
        if (result.value.DidCompleteWithoutErrors())
            analytics.TeamCreated(result.value.CreatedTeamId ?? "", teamSettings, account.MyProfileId);
    }

    public IEnumerator UpdateTeam(TeamSettings updatedTeamSettings, EnumeratorResult<ICloudRequestResult> result)
    {
        yield return requests.CreateUpdateTeamRequest(updatedTeamSettings).Execute(result);
        // Logs the settings that were sent, not ones read back from the service.
        if (result.value.DidCompleteWithoutErrors())
            analytics.TeamUpdated(account.MyTeam.Id ?? "", updatedTeamSettings);
    }

    public IEnumerator RemoveMemberFromTeam(string memberId, EnumeratorResult<ICloudRequestResult> result)
    {
        yield return requests.CreateRemoveMemberRequest(memberId).Execute(result);
        // The cached count is not lowered by this class, hence the minus one: a cached count of 10
        // is logged as 9. The leaver is the removed member, not the player.
        if (result.value.DidCompleteWithoutErrors())
            analytics.TeamLeft(account.MyTeam.Id ?? "", LEAVE_TYPE_KICKED, account.MyTeam.MemberCount - 1, memberId);
    }

    public IEnumerator JoinTeam(ITeam team, EnumeratorResult<ICloudRequestResult> result)
    {
        yield return requests.CreateJoinTeamRequest(team.Id ?? "").Execute(result);
        // The team passed in was read before the join, so the player is added to its count: 9
        // members are logged as 10.
        if (result.value.DidCompleteWithoutErrors())
            analytics.TeamJoined(team.Id ?? "", REQUEST_TYPE_AUTOMATIC, team.MemberCount + 1, account.MyProfileId);
    }

    public IEnumerator AskToJoinTeam(ITeam team, EnumeratorResult<ICloudRequestResult> result)
    {
        yield return requests.CreateAskToJoinTeamRequest(team.Id ?? "").Execute(result);
        // No member count is logged, as asking does not yet make the player a member.
        if (result.value.DidCompleteWithoutErrors())
            analytics.JoinTeamRequested(team.Id ?? "", team.Name ?? "", REQUEST_TYPE_REQUEST, account.MyProfileId);
    }

    public IEnumerator LeaveTeam(EnumeratorResult<ICloudRequestResult> result)
    {
        // What the device knew before the call, whatever replaces the cached team meanwhile.
        var (teamId, count) = (account.MyTeam.Id ?? "", account.MyTeam.MemberCount);
        // The snapshot above must stay before this line, since after leaving, the cached team may
        // have been replaced by one without this id and count. With 10 members cached before the
        // call, 9 are logged.
        yield return requests.CreateLeaveTeamRequest().Execute(result);
        if (result.value.DidCompleteWithoutErrors())
            analytics.TeamLeft(teamId, LEAVE_TYPE_MANUAL, count - 1, account.MyProfileId);
    }

    public IEnumerator SearchForTeam(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults,
        EnumeratorResult<ISearchResult> result
    ) => requests.CreateSearchForTeamsRequest(searchFilters, sortFieldName, descending, maxResults).Execute(result);

    public IEnumerator GetFullChat(EnumeratorResult<IGetChatMessagesResult> result) =>
        requests.CreateGetFullChatRequest().Execute(result);

    public IEnumerator GetChatSinceMessage(
        string latestMessageId,
        string latestMessageTimestamp,
        EnumeratorResult<IGetChatMessagesResult> result
    ) => requests.CreateGetChatSinceMessageRequest(latestMessageId, latestMessageTimestamp).Execute(result);

    public IEnumerator SendMessage(string message, EnumeratorResult<ICloudRequestResult> result) =>
        requests.CreateSendChatMessageRequest(message).Execute(result);

    public IEnumerator GetFriends(EnumeratorResult<IGetFriendsResult> result) =>
        requests.CreateGetFriendsRequest().Execute(result);

    public IEnumerator GetNewItemsCount(
        string latestReceivedTimestamp,
        EnumeratorResult<IGetNewInboxItemCountResult> result
    ) => requests.CreateGetNewInboxItemCountRequest(latestReceivedTimestamp).Execute(result);

    public IEnumerator SendInvite(string friendProfileId, EnumeratorResult<ICloudRequestResult> result)
    {
        yield return requests.CreateInviteFriendRequest(friendProfileId).Execute(result);
        // Shares the event of AskToJoinTeam and is told apart by the request type. The profile
        // logged is the invited friend's, while the team is the player's own.
        if (result.value.DidCompleteWithoutErrors())
            analytics.JoinTeamRequested(
                account.MyTeam.Id ?? "",
                account.MyTeam.Name ?? "",
                REQUEST_TYPE_INVITE,
                friendProfileId
            );
    }

    public IEnumerator GetInvites(EnumeratorResult<IGetInvitesResult> result) =>
        requests.CreateGetInvitesRequest().Execute(result);

    public IEnumerator AcceptInvite(string inviteId, TeamData teamData, EnumeratorResult<IAcceptInviteResult> result)
    {
        yield return requests.CreateAcceptInviteRequest(inviteId).Execute(result);
        // Two conditions, because the call can complete without errors and still not have joined
        // the player to the team. Only a real join is logged, with the player added to the count
        // of the team data: 9 becomes 10.
        if (result.value.DidCompleteWithoutErrors() && result.value.DidJoin)
            analytics.TeamJoined(teamData.Id ?? "", REQUEST_TYPE_INVITE, teamData.MemberCount + 1, account.MyProfileId);
    }

    public IEnumerator RejectInvite(string inviteId, EnumeratorResult<ICloudRequestResult> result) =>
        requests.CreateRejectInviteRequest(inviteId).Execute(result);

    /// <summary>
    /// The request's id is already known, so the selector ignores the result and returns the
    /// argument.
    /// </summary>
    public IEnumerator SendLife(string livesRequestId, EnumeratorResult<ICloudRequestResult> result) =>
        WithActivity(
            () => requests.CreateSendLifeRequest(livesRequestId),
            result,
            _ => livesRequestId,
            ACTIVITY_TYPE_LIFE,
            ACTIVITY_STATE_ACCEPT
        );

    /// <summary>
    /// The request has no id until the service creates it, so the id to log is taken from the
    /// reply.
    /// </summary>
    public IEnumerator RequestLives(int amountOfLives, EnumeratorResult<IRequestHelpsRequestResult> result) =>
        WithActivity(
            () => requests.CreateRequestLivesRequest(amountOfLives),
            result,
            created => created.CreatedRequestId,
            ACTIVITY_TYPE_LIFE,
            ACTIVITY_STATE_REQUEST
        );

    /// <summary>
    /// Logged like a sent life, under the booster type.
    /// </summary>
    public IEnumerator SendBooster(string boosterRequestId, EnumeratorResult<ICloudRequestResult> result) =>
        WithActivity(
            () => requests.CreateSendBoosterRequest(boosterRequestId),
            result,
            _ => boosterRequestId,
            ACTIVITY_TYPE_BOOSTER,
            ACTIVITY_STATE_ACCEPT
        );

    /// <summary>
    /// The tiers go into the request only; the activity logs the created id and not what was asked
    /// for.
    /// </summary>
    public IEnumerator RequestBoosters(
        string boosterType,
        List<BoosterRequestTier> tiers,
        EnumeratorResult<IRequestHelpsRequestResult> result
    ) =>
        WithActivity(
            () => requests.CreateRequestBoostersRequest(boosterType, tiers),
            result,
            created => created.CreatedRequestId,
            ACTIVITY_TYPE_BOOSTER,
            ACTIVITY_STATE_REQUEST
        );

    /// <summary>
    /// Logs no event here. A null claim id is passed on to the factory unchanged.
    /// </summary>
    public IEnumerator ClaimBoosters(
        string requestId,
        EnumeratorResult<IClaimBoostersRequestResult> result,
        string? claimId = null
    ) => requests.CreateClaimBoostersRequest(requestId, claimId).Execute(result);

    /// <summary>
    /// The error check concerns the call and not the level, so a lost attempt is logged too. Its
    /// outcome is told by the activity type, which ends in SUCCESS or FAIL, while the state is the
    /// same for both.
    /// </summary>
    public IEnumerator SendLevelHelpAttemptFinished(
        string requestId,
        bool levelSucceeded,
        EnumeratorResult<ICloudRequestResult> result
    ) =>
        WithActivity(
            () => requests.CreateSendLevelHelpRequest(requestId, levelSucceeded),
            result,
            _ => requestId,
            ACTIVITY_TYPE_LEVEL_HELP + (levelSucceeded ? "SUCCESS" : "FAIL"),
            ACTIVITY_STATE_ACCEPT
        );

    /// <summary>
    /// Uses a type constant of its own, not the prefix that SendLevelHelpAttemptFinished extends
    /// with an outcome.
    /// </summary>
    public IEnumerator RequestLevelHelp(
        int attemptCount,
        int levelIndex,
        string levelDatabaseId,
        EnumeratorResult<IRequestLevelHelpsRequestResult> result
    ) =>
        WithActivity(
            () => requests.CreateRequestLevelHelpRequest(attemptCount, levelIndex, levelDatabaseId),
            result,
            created => created.CreatedRequestId,
            ACTIVITY_TYPE_LEVEL_HELPS,
            ACTIVITY_STATE_REQUEST
        );

    /// <summary>
    /// Like ClaimBoosters, runs the request without logging; what was claimed is left in the result
    /// for the caller to act on.
    /// </summary>
    public IEnumerator ClaimLevelHelp(string requestId, EnumeratorResult<IClaimLevelHelpsRequestResult> result) =>
        requests.CreateClaimLevelHelpRequest(requestId).Execute(result);

    public IEnumerator GetActiveLevelHelpRequest(EnumeratorResult<IGetActiveLevelHelpRequestResult> result) =>
        requests.CreateGetActiveLevelHelpRequest().Execute(result);

    public IEnumerator GetJoinRequests(EnumeratorResult<IGetJoinRequestsResult> result) =>
        requests.CreateGetJoinRequestsRequest().Execute(result);

    public IEnumerator AcceptJoinRequest(string requestId, EnumeratorResult<ICloudRequestResult> result) =>
        requests.CreateAcceptJoinRequestRequest(requestId).Execute(result);

    public IEnumerator RejectJoinRequest(string requestId, EnumeratorResult<ICloudRequestResult> result) =>
        requests.CreateRejectJoinRequestRequest(requestId).Execute(result);

    public IEnumerator GetTeamLeaderboard(string country, EnumeratorResult<IGetLeaderboardTeamsResult> result) =>
        requests.CreateGetLeaderboardTeamsRequest(country).Execute(result);

    public IEnumerator GetUserLeaderboard(string country, EnumeratorResult<IGetLeaderboardUsersResult> result) =>
        requests.CreateGetLeaderboardUsersRequest(country).Execute(result);

    /// <summary>Runs the call; once the service took it, logs it as a team activity on the request that it names.</summary>
    private IEnumerator WithActivity<TResult>(
        Func<ITeamCloudRequest<TResult>> request,
        EnumeratorResult<TResult> result,
        Func<TResult, string> requestId,
        string type,
        string state
    )
        where TResult : ICloudRequestResult
    {
        // The request comes as a function, so it is created when the routine first runs and not
        // when the caller obtains it. A routine that is never run creates no request.
        yield return request().Execute(result);
        // The id selector runs only after this check, so a created id is never read from a failed
        // result. The team id is the one cached at this moment, after the call, or "" if there is
        // none.
        if (result.value.DidCompleteWithoutErrors())
            analytics.TeamActivity(account.MyTeam.Id ?? "", requestId(result.value), type, state);
    }
}
