/*
 * Offers the calls of the team feature, from creating and searching teams to chat, helps, join
 * requests and invites, each as a wrapper to be run as a coroutine. A method here only fixes the
 * arguments; the caller then runs Execute with an EnumeratorResult and reads its value once the
 * routine has ended. A failed call leaves a value too, so check DidCompleteWithoutErrors before
 * trusting an empty list or a zero count.
 */
namespace CorvaneModules.Teams;

/// <summary>Makes one new wrapper for each team call; nothing is sent until it runs.</summary>
public interface ITeamRequestFactory
{
    ITeamCloudRequest<ITeamCreationResult> CreateCreateTeamRequest(TeamSettings teamSettings);
    ITeamCloudRequest<ICloudRequestResult> CreateAskToJoinTeamRequest(string teamId);
    ITeamCloudRequest<ICloudRequestResult> CreateUpdateTeamRequest(TeamSettings updatedSettings);
    ITeamCloudRequest<ICloudRequestResult> CreateRemoveMemberRequest(string memberId);
    ITeamCloudRequest<IGetTeamResult> CreateGetTeamRequest(string teamId, List<string> fields);
    ITeamCloudRequest<IGetTeamResult> CreateGetUserTeamRequest(List<string> fields);
    ITeamCloudRequest<IGetTeamIdResult> CreateGetUserTeamIdRequest();
    ITeamCloudRequest<ISearchResult> CreateSearchForTeamsRequest(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults
    );
    ITeamCloudRequest<ICloudRequestResult> CreateLeaveTeamRequest();
    ITeamCloudRequest<IGetLeaderboardTeamsResult> CreateGetLeaderboardTeamsRequest(string country);
    ITeamCloudRequest<IGetLeaderboardUsersResult> CreateGetLeaderboardUsersRequest(string country);
    ITeamCloudRequest<IGetFriendsResult> CreateGetFriendsRequest();
    ITeamCloudRequest<IGetChatMessagesResult> CreateGetFullChatRequest();
    /// <summary>
    /// Both values describe the same last known message and go out as a pair; a client that has
    /// none yet uses the full chat call instead.
    /// </summary>
    ITeamCloudRequest<IGetChatMessagesResult> CreateGetChatSinceMessageRequest(
        string latestMessageId,
        string latestMessageTimestamp
    );
    ITeamCloudRequest<ICloudRequestResult> CreateSendLifeRequest(string requestId);
    ITeamCloudRequest<IRequestHelpsRequestResult> CreateRequestLivesRequest(int amount);
    ITeamCloudRequest<ICloudRequestResult> CreateSendBoosterRequest(string requestId);
    ITeamCloudRequest<IRequestHelpsRequestResult> CreateRequestBoostersRequest(
        string boosterType,
        List<BoosterRequestTier> tiers
    );
    /// <summary>
    /// To repeat a claim whose answer was lost, pass the claimId of the first try again; with null
    /// the claim carries no id to be recognised by.
    /// </summary>
    ITeamCloudRequest<IClaimBoostersRequestResult> CreateClaimBoostersRequest(string requestId, string? claimId = null);
    ITeamCloudRequest<ICloudRequestResult> CreateSendLevelHelpRequest(string requestId, bool levelSucceeded);
    ITeamCloudRequest<IRequestLevelHelpsRequestResult> CreateRequestLevelHelpRequest(
        int attemptCount,
        int levelIndex,
        string levelDatabaseId
    );
    ITeamCloudRequest<IClaimLevelHelpsRequestResult> CreateClaimLevelHelpRequest(string requestId);
    /// <summary>
    /// A player without an open request and a failed call both give no request, so only the
    /// result's return code tells them apart.
    /// </summary>
    ITeamCloudRequest<IGetActiveLevelHelpRequestResult> CreateGetActiveLevelHelpRequest();
    ITeamCloudRequest<ICloudRequestResult> CreateSendChatMessageRequest(string message);
    ITeamCloudRequest<ICloudRequestResult> CreateJoinTeamRequest(string teamId);
    ITeamCloudRequest<IGetJoinRequestsResult> CreateGetJoinRequestsRequest();
    ITeamCloudRequest<ICloudRequestResult> CreateAcceptJoinRequestRequest(string requestId);
    ITeamCloudRequest<ICloudRequestResult> CreateRejectJoinRequestRequest(string requestId);
    ITeamCloudRequest<ICloudRequestResult> CreateInviteFriendRequest(string friendProfileId);
    ITeamCloudRequest<IGetInvitesResult> CreateGetInvitesRequest();
    ITeamCloudRequest<IAcceptInviteResult> CreateAcceptInviteRequest(string inviteId);
    ITeamCloudRequest<ICloudRequestResult> CreateRejectInviteRequest(string inviteId);
    ITeamCloudRequest<IGetNewInboxItemCountResult> CreateGetNewInboxItemCountRequest(string latestReceivedTimestamp);
}
