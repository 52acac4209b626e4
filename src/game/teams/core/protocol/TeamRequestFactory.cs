using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>
/// The team calls over the service's endpoints: each body filled from the arguments, each reply turned into the team
/// model, and every failure into the result's empty form with the reply's code and text.
/// </summary>
public sealed class TeamRequestFactory : ITeamRequestFactory
{
    private const int LeaderboardSize = 100;

    private readonly ITeamFactory teams;
    private readonly ITeamUserFactory users;
    private readonly IRequestFactory requests;
    private readonly List<IRequestChatMessagesExtractor> extractors;
    private readonly LevelHelpRequestChatMessagesExtractor levelHelps;
    private readonly ItemListConverter itemListConverter = new();

    public TeamRequestFactory(ITeamFactory teams, ITeamUserFactory users, IRequestFactory requests)
    {
        (this.teams, this.users, this.requests) = (teams, users, requests);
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
        Make<CreateTeamResult, ITeamCreationResult>(
            () =>
                requests.CreateCreateTeamRequest(new() { Team = Settings(teamSettings) }, RequestPriority.Interactive),
            r => new TeamCreationResult<CreateTeamResult>(r.GetResult().Team?.Id, r),
            r => new TeamCreationResult<CreateTeamResult>(null, r)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateAskToJoinTeamRequest(string teamId) =>
        Plain(() => requests.CreateJoinTeamRequestRequest(new() { TeamId = teamId }, RequestPriority.Interactive));

    public ITeamCloudRequest<ICloudRequestResult> CreateUpdateTeamRequest(TeamSettings updatedSettings) =>
        Plain(() =>
            requests.CreateUpdateTeamRequest(new() { Team = Settings(updatedSettings) }, RequestPriority.Interactive)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateRemoveMemberRequest(string memberId) =>
        Plain(() =>
            requests.CreateRemoveTeamMemberRequest(new() { ProfileId = memberId }, RequestPriority.Interactive)
        );

    public ITeamCloudRequest<IGetTeamResult> CreateGetTeamRequest(string teamId, List<string> fields) =>
        GetTeam(new() { TeamId = teamId, Fields = fields });

    public ITeamCloudRequest<IGetTeamResult> CreateGetUserTeamRequest(List<string> fields) =>
        GetTeam(new() { Fields = fields });

    public ITeamCloudRequest<IGetTeamIdResult> CreateGetUserTeamIdRequest() =>
        Make<GetTeamResult, IGetTeamIdResult>(
            () =>
                requests.CreateGetTeamRequest(new() { Fields = [TeamData.ID_PROPERTY_NAME] }, RequestPriority.Default),
            r => new GetTeamIdResult<GetTeamResult>(r.GetResult().Team?.Id ?? "", r),
            r => new GetTeamIdResult<GetTeamResult>("", r)
        );

    public ITeamCloudRequest<ISearchResult> CreateSearchForTeamsRequest(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults
    ) =>
        Make<SearchTeamResult, ISearchResult>(
            () =>
                requests.CreateSearchTeamRequest(
                    new()
                    {
                        Filters = new()
                        {
                            Name = searchFilters.GetNameFilter(),
                            Country = searchFilters.GetCountryFilter(),
                            MaxRequiredLevel = searchFilters.GetRequiredLevelFilter(),
                            Full = searchFilters.GetFullTeamsFilter(),
                            Type = searchFilters.GetTypeFilter(),
                        },
                        SortField = sortFieldName,
                        Descending = descending,
                        MaxResults = maxResults,
                    },
                    RequestPriority.Interactive
                ),
            r => new SearchResult<SearchTeamResult>(Teams(r.GetResult().Teams), r),
            r => new SearchResult<SearchTeamResult>([], r)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateLeaveTeamRequest() =>
        Plain(() => requests.CreateLeaveTeamRequest(new(), RequestPriority.Interactive));

    public ITeamCloudRequest<IGetLeaderboardTeamsResult> CreateGetLeaderboardTeamsRequest(string country) =>
        Make<GetTeamLeaderboardResult, IGetLeaderboardTeamsResult>(
            () =>
                requests.CreateGetTeamLeaderboardRequest(
                    new() { Country = country, MaxResults = LeaderboardSize },
                    RequestPriority.Interactive
                ),
            r => new GetLeaderboardTeamsResult<GetTeamLeaderboardResult>(Teams(r.GetResult().Teams), r),
            r => new GetLeaderboardTeamsResult<GetTeamLeaderboardResult>([], r)
        );

    public ITeamCloudRequest<IGetLeaderboardUsersResult> CreateGetLeaderboardUsersRequest(string country) =>
        Make<GetTeamUserLeaderboardResult, IGetLeaderboardUsersResult>(
            () =>
                requests.CreateGetTeamUserLeaderboardRequest(
                    new() { Country = country, MaxResults = LeaderboardSize },
                    RequestPriority.Interactive
                ),
            r => new GetLeaderboardUsersResult<GetTeamUserLeaderboardResult>(UsersWithTeams(r.GetResult().Profiles), r),
            r => new GetLeaderboardUsersResult<GetTeamUserLeaderboardResult>([], r)
        );

    public ITeamCloudRequest<IGetFriendsResult> CreateGetFriendsRequest() =>
        Make<GetFriendsInTeamsResult, IGetFriendsResult>(
            () => requests.CreateGetFriendsInTeamsRequest(new(), RequestPriority.Interactive),
            r => new GetFriendsResult<GetFriendsInTeamsResult>(UsersWithTeams(r.GetResult().Friends), r),
            r => new GetFriendsResult<GetFriendsInTeamsResult>([], r)
        );

    public ITeamCloudRequest<IGetChatMessagesResult> CreateGetFullChatRequest() => Chat(new());

    public ITeamCloudRequest<IGetChatMessagesResult> CreateGetChatSinceMessageRequest(
        string latestMessageId,
        string latestMessageTimestamp
    ) => Chat(new() { LastReceivedMessageId = latestMessageId, LastReceivedMessageTimestamp = latestMessageTimestamp });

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

    public ITeamCloudRequest<IClaimBoostersRequestResult> CreateClaimBoostersRequest(string requestId) =>
        new ClaimBoostersRequest(requests, requestId, itemListConverter);

    public ITeamCloudRequest<ICloudRequestResult> CreateSendLevelHelpRequest(string requestId, bool levelSucceeded) =>
        new SendLevelHelpRequest(requests, requestId, levelSucceeded);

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
        Plain(() => requests.CreateSendTeamChatMessageRequest(new() { Text = message }, RequestPriority.Interactive));

    public ITeamCloudRequest<ICloudRequestResult> CreateJoinTeamRequest(string teamId) =>
        Plain(() => requests.CreateJoinTeamRequest(new() { TeamId = teamId }, RequestPriority.Interactive));

    public ITeamCloudRequest<IGetJoinRequestsResult> CreateGetJoinRequestsRequest() =>
        Make<GetJoinTeamRequestsResult, IGetJoinRequestsResult>(
            () => requests.CreateGetJoinTeamRequestsRequest(new(), RequestPriority.Default),
            r => new GetJoinRequestsResult<GetJoinTeamRequestsResult>(
                [.. (r.GetResult().JoinRequests ?? []).Select(JoinRequest.From)],
                r
            ),
            r => new GetJoinRequestsResult<GetJoinTeamRequestsResult>([], r)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateAcceptJoinRequestRequest(string requestId) =>
        Plain(() =>
            requests.CreateAcceptTeamJoinRequestRequest(new() { RequestId = requestId }, RequestPriority.Interactive)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateRejectJoinRequestRequest(string requestId) =>
        Plain(() =>
            requests.CreateRejectTeamJoinRequestRequest(new() { RequestId = requestId }, RequestPriority.Interactive)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateInviteFriendRequest(string friendProfileId) =>
        Plain(() =>
            requests.CreateCreateInviteToTeamRequest(
                new() { InvitedProfileId = friendProfileId },
                RequestPriority.Interactive
            )
        );

    public ITeamCloudRequest<IGetInvitesResult> CreateGetInvitesRequest() =>
        Make<GetTeamInvitesResult, IGetInvitesResult>(
            () => requests.CreateGetInvitesToTeamRequest(new(), RequestPriority.Default),
            r => new GetInvitesResult<GetTeamInvitesResult>([.. (r.GetResult().Invites ?? []).Select(Invite.From)], r),
            r => new GetInvitesResult<GetTeamInvitesResult>([], r)
        );

    public ITeamCloudRequest<IAcceptInviteResult> CreateAcceptInviteRequest(string inviteId) =>
        Make<AcceptTeamInviteResult, IAcceptInviteResult>(
            () => requests.CreateAcceptInviteToTeamRequest(new() { InviteId = inviteId }, RequestPriority.Interactive),
            r => new AcceptInviteResult<AcceptTeamInviteResult>(r.GetResult().Outcome?.Trim() == "joined", r),
            r => new AcceptInviteResult<AcceptTeamInviteResult>(false, r)
        );

    public ITeamCloudRequest<ICloudRequestResult> CreateRejectInviteRequest(string inviteId) =>
        Plain(() =>
            requests.CreateRejectInviteToTeamRequest(new() { InviteId = inviteId }, RequestPriority.Interactive)
        );

    public ITeamCloudRequest<IGetNewInboxItemCountResult> CreateGetNewInboxItemCountRequest(
        string latestReceivedTimestamp
    ) =>
        Make<TeamInboxGetNewCountResult, IGetNewInboxItemCountResult>(
            () =>
                requests.CreateGetInboxNewItemsCountRequest(
                    new() { LastReceivedInboxTimestamp = latestReceivedTimestamp },
                    RequestPriority.Default
                ),
            r => new GetNewInboxItemCountResult<TeamInboxGetNewCountResult>(
                r.GetResult().Invites,
                r.GetResult().JoinRequests,
                r
            ),
            r => new GetNewInboxItemCountResult<TeamInboxGetNewCountResult>(0, 0, r)
        );

    private ITeamCloudRequest<IGetTeamResult> GetTeam(GetTeamParameters body) =>
        Make<GetTeamResult, IGetTeamResult>(
            () => requests.CreateGetTeamRequest(body, RequestPriority.Interactive),
            r => new GetTeamResult<GetTeamResult>(
                teams.CreateTeam(r.GetResult().Team is { } team ? TeamData.From(team) : TeamData.Null),
                r
            ),
            r => new GetTeamResult<GetTeamResult>(Team.Null, r)
        );

    private ITeamCloudRequest<IGetChatMessagesResult> Chat(GetTeamChatParameters body) =>
        Make<GetTeamChatResult, IGetChatMessagesResult>(
            () => requests.CreateGetTeamChatRequest(body, RequestPriority.Default),
            r => new GetChatMessagesResult<GetTeamChatResult>(
                TextMessages(r.GetResult()),
                [.. extractors.SelectMany(extractor => extractor.ExtractMessages(r.GetResult()))],
                r.GetResult().FullRefresh,
                r.GetResult().OnlineMembersCount,
                r
            ),
            r => new GetChatMessagesResult<GetTeamChatResult>([], [], false, 0, r)
        );

    private List<IChatMessage> TextMessages(GetTeamChatResult reply) =>
        [
            .. (reply.Messages ?? []).Select(record =>
            {
                var data = ChatMessageData.From(record);
                return data.Type == "system"
                    ? (IChatMessage)new SystemChatMessage(data)
                    : new PlainChatMessage(data, users.CreateTeamUser(TeamUserData.CreateFromProfileData(data.Sender)));
            }),
        ];

    private List<ITeam> Teams(List<TeamDTO>? records) =>
        [.. (records ?? []).Select(record => teams.CreateTeam(TeamData.From(record)))];

    private List<ITeamUser> UsersWithTeams(List<TeamUserWithTeamDTO>? records) =>
        [
            .. (records ?? []).Select(record =>
            {
                var team = record.Team is { } found ? teams.CreateTeam(TeamData.From(found)) : Team.Null;
                var user = record.Profile is { } profile
                    ? TeamUserData.From(profile)
                    : TeamUserData.CreateFromProfileData(ProfileData.Null);
                return users.CreateTeamUserWithTeam(user, team);
            }),
        ];

    private static CreateTeamParametersTeam Settings(TeamSettings settings) =>
        new()
        {
            Name = settings.Name,
            Description = settings.Description,
            Type = settings.Type,
            Banner = settings.Banner,
            RequiredLevel = settings.RequiredLevel,
        };

    private static TeamCloudRequest<NullResult, ICloudRequestResult> Plain(
        Func<ICloudRequest<ICloudResponseGeneric<NullResult>>> create
    ) => new(create, r => new CloudRequestResult<NullResult>(r), r => new CloudRequestResult<NullResult>(r));

    private static TeamCloudRequest<T, U> Make<T, U>(
        Func<ICloudRequest<ICloudResponseGeneric<T>>> create,
        Func<ICloudResponseGeneric<T>, U> success,
        Func<ICloudResponseGeneric<T>, U> error
    )
        where T : class => new(create, success, error);
}
