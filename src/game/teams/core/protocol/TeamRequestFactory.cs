/*
 * Builds the wrappers for the team calls and hands each one the shared collaborators it needs. The
 * constructor stores the two model factories and the request factory, then builds the chat
 * extractors once; after that the fields never change. Each Create method makes a new wrapper from
 * these fields and its own arguments, without sending or checking anything. The wrapper creates
 * its cloud request only when Execute runs, so an unsuitable argument shows up in the reply or at
 * that point, not here.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>
/// One new wrapper for each team call: its body filled from the arguments, its reply turned into the team model, and
/// every failure into the result's empty form with the reply's code and text.
/// </summary>
public sealed class TeamRequestFactory : ITeamRequestFactory
{
    /// <summary>
    /// A const is copied into the assemblies that use it, so they must be rebuilt when the value
    /// changes.
    /// </summary>
    public const int LeaderboardSize = 100;

    private readonly ITeamFactory teams;
    private readonly ITeamUserFactory users;
    private readonly IRequestFactory requests;
    /// <summary>
    /// The same list instance goes to each chat request, full or partial, so it must not be changed
    /// after construction.
    /// </summary>
    private readonly List<IRequestChatMessagesExtractor> extractors;
    /// <summary>
    /// Also the last entry of extractors. It is kept under its concrete type because the calls that
    /// open or read a level help request need its Convert method, which the extractor interface
    /// does not have.
    /// </summary>
    private readonly LevelHelpRequestChatMessagesExtractor levelHelps;
    /// <summary>
    /// Shared by the booster claims, which use it to turn the claimed type string into items.
    /// </summary>
    private readonly ItemListConverter itemListConverter = new();

    public TeamRequestFactory(ITeamFactory teams, ITeamUserFactory users, IRequestFactory requests)
    {
        (this.teams, this.users, this.requests) = (teams, users, requests);
        // Must be set before the list below is built, because the list takes the field's current
        // value; set later, it would leave a null as the third extractor.
        levelHelps = new LevelHelpRequestChatMessagesExtractor(users);
        // The chat shows the open requests in this order: lives, boosters, level help.
        extractors =
        [
            new LivesRequestChatMessagesExtractor(users),
            new BoosterRequestChatMessagesExtractor(users),
            levelHelps,
        ];
    }

    public ITeamCloudRequest<ITeamCreationResult> CreateCreateTeamRequest(TeamSettings teamSettings) =>
        new CreateTeamRequest(requests, teamSettings);

    public ITeamCloudRequest<ICloudRequestResult> CreateAskToJoinTeamRequest(string teamId) =>
        new AskToJoinTeamRequest(requests, teamId);

    public ITeamCloudRequest<ICloudRequestResult> CreateUpdateTeamRequest(TeamSettings updatedSettings) =>
        new UpdateTeamRequest(requests, updatedSettings);

    public ITeamCloudRequest<ICloudRequestResult> CreateRemoveMemberRequest(string memberId) =>
        new RemoveMemberRequest(requests, memberId);

    public ITeamCloudRequest<IGetTeamResult> CreateGetTeamRequest(string teamId, List<string> fields) =>
        new GetTeamRequest(requests, teams, teamId, fields);

    public ITeamCloudRequest<IGetTeamResult> CreateGetUserTeamRequest(List<string> fields) =>
        new GetUserTeamRequest(requests, teams, fields);

    public ITeamCloudRequest<IGetTeamIdResult> CreateGetUserTeamIdRequest() => new GetUserTeamIdRequest(requests);

    /// <summary>
    /// A null sortFieldName is passed on as it is; no default sort field is chosen here.
    /// </summary>
    public ITeamCloudRequest<ISearchResult> CreateSearchForTeamsRequest(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults
    ) => new SearchForTeamsRequest(requests, teams, searchFilters, sortFieldName, descending, maxResults);

    public ITeamCloudRequest<ICloudRequestResult> CreateLeaveTeamRequest() => new LeaveTeamRequest(requests);

    public ITeamCloudRequest<IGetLeaderboardTeamsResult> CreateGetLeaderboardTeamsRequest(string country) =>
        new GetLeaderboardTeamsRequest(requests, teams, country);

    public ITeamCloudRequest<IGetLeaderboardUsersResult> CreateGetLeaderboardUsersRequest(string country) =>
        new GetLeaderboardUsersRequest(requests, teams, users, country);

    public ITeamCloudRequest<IGetFriendsResult> CreateGetFriendsRequest() =>
        new GetFriendsRequest(requests, teams, users);

    /// <summary>
    /// Leaves out the latest message's id and timestamp, which is all that sets this call apart
    /// from the one that asks for newer messages.
    /// </summary>
    public ITeamCloudRequest<IGetChatMessagesResult> CreateGetFullChatRequest() =>
        new GetChatRequest(requests, users, extractors);

    public ITeamCloudRequest<IGetChatMessagesResult> CreateGetChatSinceMessageRequest(
        string latestMessageId,
        string latestMessageTimestamp
    ) => new GetChatRequest(requests, users, extractors, latestMessageId, latestMessageTimestamp);

    /// <summary>
    /// The result has no payload, only the code and error text. After a failure, IsRefusedForGood
    /// tells whether sending for the same requestId again is pointless: NotFound gives true, while
    /// a code outside its three refusals gives false.
    /// </summary>
    public ITeamCloudRequest<ICloudRequestResult> CreateSendLifeRequest(string requestId) =>
        new SendLifeRequest(requests, requestId);

    public ITeamCloudRequest<IRequestHelpsRequestResult> CreateRequestLivesRequest(int amount) =>
        new RequestLivesRequest(requests, amount);

    public ITeamCloudRequest<ICloudRequestResult> CreateSendBoosterRequest(string requestId) =>
        new SendBoosterRequest(requests, requestId);

    public ITeamCloudRequest<IRequestHelpsRequestResult> CreateRequestBoostersRequest(
        string boosterType,
        List<BoosterRequestTier> tiers
    ) => new RequestBoostersRequest(requests, boosterType, tiers);

    /// <summary>
    /// The null default stands in the interface as well, and C# takes the default from the type the
    /// caller's variable has. Keep the two equal, or the same call would act differently through
    /// the interface and through the class.
    /// </summary>
    public ITeamCloudRequest<IClaimBoostersRequestResult> CreateClaimBoostersRequest(
        string requestId,
        string? claimId = null
    ) => new ClaimBoostersRequest(requests, requestId, itemListConverter, claimId);

    /// <summary>
    /// The outcome is fixed when the wrapper is made, so create it only after the attempt on the
    /// level has ended.
    /// </summary>
    public ITeamCloudRequest<ICloudRequestResult> CreateSendLevelHelpRequest(string requestId, bool levelSucceeded) =>
        new SendLevelHelpRequest(requests, requestId, levelSucceeded);

    /// <summary>
    /// The two counts are both int and are passed by position, so swapping them would still
    /// compile: 3 attempts at level 120 must arrive as (3, 120, id).
    /// </summary>
    public ITeamCloudRequest<IRequestLevelHelpsRequestResult> CreateRequestLevelHelpRequest(
        int attemptCount,
        int levelIndex,
        string levelDatabaseId
    ) => new RequestLevelHelpRequest(requests, levelHelps, attemptCount, levelIndex, levelDatabaseId);

    public ITeamCloudRequest<IClaimLevelHelpsRequestResult> CreateClaimLevelHelpRequest(string requestId) =>
        new ClaimLevelHelpRequest(requests, requestId);

    public ITeamCloudRequest<IGetActiveLevelHelpRequestResult> CreateGetActiveLevelHelpRequest() =>
        new GetActiveLevelHelpRequestRequest(requests, levelHelps);

    public ITeamCloudRequest<ICloudRequestResult> CreateSendChatMessageRequest(string message) =>
        new SendChatMessageRequest(requests, message);

    public ITeamCloudRequest<ICloudRequestResult> CreateJoinTeamRequest(string teamId) =>
        new JoinTeamRequest(requests, teamId);

    public ITeamCloudRequest<IGetJoinRequestsResult> CreateGetJoinRequestsRequest() =>
        new GetJoinRequestsRequest(requests);

    public ITeamCloudRequest<ICloudRequestResult> CreateAcceptJoinRequestRequest(string requestId) =>
        new AcceptJoinRequestRequest(requests, requestId);

    public ITeamCloudRequest<ICloudRequestResult> CreateRejectJoinRequestRequest(string requestId) =>
        new RejectJoinRequestRequest(requests, requestId);

    public ITeamCloudRequest<ICloudRequestResult> CreateInviteFriendRequest(string friendProfileId) =>
        new InviteFriendRequest(requests, friendProfileId);

    public ITeamCloudRequest<IGetInvitesResult> CreateGetInvitesRequest() => new GetInvitesRequest(requests);

    public ITeamCloudRequest<IAcceptInviteResult> CreateAcceptInviteRequest(string inviteId) =>
        new AcceptInviteRequest(requests, inviteId);

    public ITeamCloudRequest<ICloudRequestResult> CreateRejectInviteRequest(string inviteId) =>
        new RejectInviteRequest(requests, inviteId);

    /// <summary>
    /// The timestamp is handed on as text, without being parsed or checked.
    /// </summary>
    public ITeamCloudRequest<IGetNewInboxItemCountResult> CreateGetNewInboxItemCountRequest(
        string latestReceivedTimestamp
    ) => new GetNewInboxItemCountRequest(requests, latestReceivedTimestamp);
}
