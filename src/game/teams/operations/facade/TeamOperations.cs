/*
 * Gives callers one entry point to the team actions while the work stays in the injected groups.
 * Each method forwards its arguments and returns the group's own enumerator, so no state, check or
 * error handling is added here. The caller has to run that enumerator to its end before reading
 * the result object it passed in. A change of behaviour belongs in the group or its operation; a
 * change of signature has to be made here and in the group's interface together.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Hands every action to the group that carries it out.</summary>
public sealed class TeamOperations(
    ITeamCreationOperations teamCreationOperations,
    ITeamEditOperations teamEditOperations,
    ITeamGetOperations teamGetOperations,
    ITeamInviteOperations teamInviteOperations,
    ITeamJoinOperations teamJoinOperations,
    ITeamLeaveOperations teamLeaveOperations,
    ITeamSearchOperations teamSearchOperations,
    ITeamChatOperations teamChatOperations,
    ITeamInboxOperations teamInboxOperations,
    ITeamHelpOperations teamHelpOperations,
    ITeamFriendOperations teamFriendOperations,
    ITeamLeaderboardOperations teamLeaderboardOperations
) : ITeamOperations
{
    /// <summary>
    /// The one member that answers at once: it returns a plain bool, with no enumerator to run and
    /// no result object to read.
    /// </summary>
    public bool CanCreateTeam(TeamSettings teamSettings) => teamCreationOperations.CanCreateTeam(teamSettings);

    public IEnumerator CreateTeam(TeamSettings teamSettings, EnumeratorResult<bool> result) =>
        teamCreationOperations.CreateTeam(teamSettings, result);

    /// <summary>
    /// The caller brings the validation, so the rules for an edit are chosen outside this class and
    /// only passed on.
    /// </summary>
    public IEnumerator EditTeam(TeamSettings teamSettings, IValidation validation, EnumeratorResult<bool> result) =>
        teamEditOperations.EditTeam(teamSettings, validation, result);

    public IEnumerator RemoveMemberFromTeam(ITeamUser member, EnumeratorResult<bool> result) =>
        teamEditOperations.RemoveMemberFromTeam(member, result);

    public IEnumerator GetTeam(string teamId, List<string> fields, EnumeratorResult<ITeam> result) =>
        teamGetOperations.GetTeam(teamId, fields, result);

    public IEnumerator GetUserTeam(List<string> fields, EnumeratorResult<ITeam> result) =>
        teamGetOperations.GetUserTeam(fields, result);

    public IEnumerator Invite(ITeamUser friend, EnumeratorResult<bool> result) =>
        teamInviteOperations.Invite(friend, result);

    /// <summary>
    /// A successful call does not prove membership: for a closed team the accepted invite may end
    /// as a request to the owner, and then no joined event is raised.
    /// </summary>
    public IEnumerator AcceptInvite(string inviteId, TeamData teamData, EnumeratorResult<bool> result) =>
        teamInviteOperations.AcceptInvite(inviteId, teamData, result);

    public IEnumerator RejectInvite(string inviteId, EnumeratorResult<bool> result) =>
        teamInviteOperations.RejectInvite(inviteId, result);

    /// <summary>
    /// False covers several endings: a failed validation, a declined switch, a failed leave or
    /// join, and also a request sent to a closed team's owner. A caller must not read it as an
    /// error.
    /// </summary>
    public IEnumerator JoinTeam(ITeam team, EnumeratorResult<bool> result) => teamJoinOperations.JoinTeam(team, result);

    /// <summary>
    /// The result reports the accept call; the team is read again afterwards, and a failed read
    /// does not turn the answer around.
    /// </summary>
    public IEnumerator AcceptJoinRequest(string requestId, string joinerId, EnumeratorResult<bool> result) =>
        teamJoinOperations.AcceptJoinRequest(requestId, joinerId, result);

    public IEnumerator RejectJoinRequest(string requestId, EnumeratorResult<bool> result) =>
        teamJoinOperations.RejectJoinRequest(requestId, result);

    /// <summary>
    /// Raises the left-team event through the operation on success; the screen that calls this
    /// provides the wait message.
    /// </summary>
    public IEnumerator LeaveTeam(EnumeratorResult<bool> result) => teamLeaveOperations.LeaveTeam(result);

    /// <summary>
    /// The sort field may be null and is handed on as null; neither it nor maxResults is checked or
    /// limited on the way to the cloud call.
    /// </summary>
    public IEnumerator Search(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults,
        EnumeratorResult<ISearchResult> searchResult
    ) => teamSearchOperations.Search(searchFilters, sortFieldName, descending, maxResults, searchResult);

    public IEnumerator SendChatMessage(string message, EnumeratorResult<bool> result) =>
        teamChatOperations.SendChatMessage(message, result);

    public IEnumerator GetFullChat(EnumeratorResult<IGetChatMessagesResult> result) =>
        teamChatOperations.GetFullChat(result);

    /// <summary>
    /// Both the id and the timestamp of the message are passed on, so a caller has to keep the two
    /// together for the last message it holds.
    /// </summary>
    public IEnumerator GetChatSinceMessage(
        string messageId,
        string messageTimestamp,
        EnumeratorResult<IGetChatMessagesResult> result
    ) => teamChatOperations.GetChatSinceMessage(messageId, messageTimestamp, result);

    /// <summary>
    /// Goes to the cloud without CloudRetry, as do the two inbox reads below.
    /// </summary>
    public IEnumerator GetNewItemsCount(
        string latestReceivedTimestamp,
        EnumeratorResult<IGetNewInboxItemCountResult> result
    ) => teamInboxOperations.GetNewItemsCount(latestReceivedTimestamp, result);

    public IEnumerator GetInvites(EnumeratorResult<IGetInvitesResult> result) => teamInboxOperations.GetInvites(result);

    public IEnumerator GetJoinRequests(EnumeratorResult<IGetJoinRequestsResult> result) =>
        teamInboxOperations.GetJoinRequests(result);

    public IEnumerator SendLifeHelp(string requestId, EnumeratorResult<bool> result) =>
        teamHelpOperations.SendLifeHelp(requestId, result);

    public IEnumerator SendBoosterHelp(string requestId, EnumeratorResult<bool> result) =>
        teamHelpOperations.SendBoosterHelp(requestId, result);

    /// <summary>
    /// The caller gets the whole cloud result here, not a bool as with lives and boosters, and so
    /// has to judge success itself.
    /// </summary>
    public IEnumerator SendLevelHelp(string requestId, bool success, EnumeratorResult<ICloudRequestResult> result) =>
        teamHelpOperations.SendLevelHelp(requestId, success, result);

    public IEnumerator RequestLives(EnumeratorResult<bool> result) => teamHelpOperations.RequestLives(result);

    public IEnumerator RequestBoosters(EnumeratorResult<bool> result) => teamHelpOperations.RequestBoosters(result);

    public IEnumerator RequestLevelHelp(
        LevelHelpRequestData levelHelpRequestData,
        EnumeratorResult<IRequestLevelHelpsRequestResult> result
    ) => teamHelpOperations.RequestLevelHelp(levelHelpRequestData, result);

    /// <summary>
    /// The optional claim id stands last, after the result, because optional parameters must follow
    /// the required ones. ClaimBoostersOperation sends the same id on each attempt.
    /// </summary>
    public IEnumerator ClaimBoosters(
        string requestId,
        EnumeratorResult<IClaimBoostersRequestResult> result,
        string? claimId = null
    ) => teamHelpOperations.ClaimBoosters(requestId, result, claimId);

    public IEnumerator ClaimLevelHelp(string requestId, EnumeratorResult<IClaimLevelHelpsRequestResult> result) =>
        teamHelpOperations.ClaimLevelHelp(requestId, result);

    public IEnumerator GetActiveLevelHelpRequest(EnumeratorResult<IGetActiveLevelHelpRequestResult> result) =>
        teamHelpOperations.GetActiveLevelHelpRequest(result);

    public IEnumerator GetTeamFriends(EnumeratorResult<List<ITeamUser>> result) =>
        teamFriendOperations.GetTeamFriends(result);

    /// <summary>
    /// The list can hold one team more than the cloud sent: the member's own, added at the end
    /// whatever its score.
    /// </summary>
    public IEnumerator GetTeamLeaderboard(string country, EnumeratorResult<List<ITeam>> result) =>
        teamLeaderboardOperations.GetTeamLeaderboard(country, result);

    public IEnumerator GetUserLeaderboard(string country, EnumeratorResult<List<ITeamUser>> result) =>
        teamLeaderboardOperations.GetUserLeaderboard(country, result);
}
