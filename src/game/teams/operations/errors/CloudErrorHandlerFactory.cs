namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class CloudErrorHandlerFactory(IDialogDisplayer dialogDisplayer, ITeamEvents teamEvents)
    : ICloudErrorHandlerFactory
{
    public ICloudErrorHandler CreateTeamDefaultCloudErrorHandler() => new TeamDefaultCloudErrorHandler();

    public ICloudErrorHandler CreateGetTeamCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateTeamCreationCloudErrorHandler() => With(TeamErrorMessages.Creation);

    public ICloudErrorHandler CreateTeamUpdateCloudErrorHandler() => With(TeamErrorMessages.Update);

    public ICloudErrorHandler CreateTeamJoinCloudErrorHandler() => With(TeamErrorMessages.Join);

    public ICloudErrorHandler CreateTeamAskToJoinCloudErrorHandler() => With(TeamErrorMessages.AskToJoin);

    public ICloudErrorHandler CreateTeamLeaveCloudErrorHandler() => With(TeamErrorMessages.Leave);

    public ICloudErrorHandler CreateTeamRemoveMemberCloudErrorHandler() => With(TeamErrorMessages.RemoveMember);

    public ICloudErrorHandler CreateAcceptJoinRequestCloudErrorHandler() => With(TeamErrorMessages.AcceptJoinRequest);

    public ICloudErrorHandler CreateRejectJoinRequestCloudErrorHandler() => With(TeamErrorMessages.RejectJoinRequest);

    public ICloudErrorHandler CreateSendInviteCloudErrorHandler() => With(TeamErrorMessages.SendInvite);

    public ICloudErrorHandler CreateAcceptInviteCloudErrorHandler() => With(TeamErrorMessages.AcceptInvite);

    public ICloudErrorHandler CreateRejectInviteCloudErrorHandler() => With(TeamErrorMessages.RejectInvite);

    public ICloudErrorHandler CreateSendLifeCloudErrorHandler() => With(TeamErrorMessages.SendLife);

    public ICloudErrorHandler CreateRequestLivesCloudErrorHandler() => With(TeamErrorMessages.RequestLives);

    public ICloudErrorHandler CreateSendBoosterCloudErrorHandler() => With(TeamErrorMessages.SendBooster);

    public ICloudErrorHandler CreateRequestBoostersCloudErrorHandler() => With(TeamErrorMessages.RequestBoosters);

    public ICloudErrorHandler CreateClaimBoostersCloudErrorHandler() => With(TeamErrorMessages.ClaimBoosters);

    public ICloudErrorHandler CreateSendLevelHelpCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateRequestLevelHelpCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateClaimLevelHelpCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateSendChatMessageCloudErrorHandler() => With(TeamErrorMessages.SendChatMessage);

    public ICloudErrorHandler CreateGetFriendsCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateGetTeamLeaderboardCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateGetUserLeaderboardCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateSearchForTeamCloudErrorHandler() => Retry();

    private CloudErrorHandlerWithRetryDialog Retry() => new(dialogDisplayer, teamEvents);

    private MessageCloudErrorHandler With(TeamErrorMessages messages) => new(dialogDisplayer, teamEvents, messages);
}
