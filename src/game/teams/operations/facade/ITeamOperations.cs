namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Every team action, with what the player sees around its call: the checks, the confirmation, the wait spinner, the
/// error message or the offer to retry, and the news of what changed. Nothing throws into the caller; each routine
/// leaves a plain result.
/// </summary>
public interface ITeamOperations
    : ITeamCreationOperations,
        ITeamEditOperations,
        ITeamGetOperations,
        ITeamInviteOperations,
        ITeamJoinOperations,
        ITeamLeaveOperations,
        ITeamSearchOperations,
        ITeamChatOperations,
        ITeamInboxOperations,
        ITeamHelpOperations,
        ITeamFriendOperations,
        ITeamLeaderboardOperations;
