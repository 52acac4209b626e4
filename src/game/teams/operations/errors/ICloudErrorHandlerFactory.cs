/*
 * Declares a creator for each kind of team call, in the shape CloudRetry.Run takes as its
 * createErrorHandler argument. Pass the method itself, not a handler made beforehand: Run calls it
 * again after each attempt's answer is in. A handler with a retry dialog keeps the player's yes in
 * a field that a later success does not clear, so one reused through lost connection, retry and
 * success would still report true, and the call would be sent once more.
 */
namespace CorvaneModules.TeamFundamentals;

/// <summary>A new handler for every attempt of every call.</summary>
public interface ICloudErrorHandlerFactory
{
    ICloudErrorHandler CreateTeamDefaultCloudErrorHandler();
    ICloudErrorHandler CreateGetTeamCloudErrorHandler();
    ICloudErrorHandler CreateTeamCreationCloudErrorHandler();
    ICloudErrorHandler CreateTeamUpdateCloudErrorHandler();
    ICloudErrorHandler CreateTeamJoinCloudErrorHandler();
    ICloudErrorHandler CreateTeamAskToJoinCloudErrorHandler();
    ICloudErrorHandler CreateTeamLeaveCloudErrorHandler();
    ICloudErrorHandler CreateTeamRemoveMemberCloudErrorHandler();
    ICloudErrorHandler CreateAcceptJoinRequestCloudErrorHandler();
    ICloudErrorHandler CreateRejectJoinRequestCloudErrorHandler();
    ICloudErrorHandler CreateSendInviteCloudErrorHandler();
    ICloudErrorHandler CreateAcceptInviteCloudErrorHandler();
    ICloudErrorHandler CreateRejectInviteCloudErrorHandler();
    ICloudErrorHandler CreateSendLifeCloudErrorHandler();
    ICloudErrorHandler CreateRequestLivesCloudErrorHandler();
    ICloudErrorHandler CreateSendBoosterCloudErrorHandler();
    ICloudErrorHandler CreateRequestBoostersCloudErrorHandler();
    ICloudErrorHandler CreateClaimBoostersCloudErrorHandler();
    ICloudErrorHandler CreateSendLevelHelpCloudErrorHandler();
    ICloudErrorHandler CreateRequestLevelHelpCloudErrorHandler();
    ICloudErrorHandler CreateClaimLevelHelpCloudErrorHandler();
    ICloudErrorHandler CreateSendChatMessageCloudErrorHandler();
    ICloudErrorHandler CreateGetFriendsCloudErrorHandler();
    ICloudErrorHandler CreateGetTeamLeaderboardCloudErrorHandler();
    ICloudErrorHandler CreateGetUserLeaderboardCloudErrorHandler();
    ICloudErrorHandler CreateSearchForTeamCloudErrorHandler();
}
