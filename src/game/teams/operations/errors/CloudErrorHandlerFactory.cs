/*
 * Builds the error handler for each kind of team call, so the routine making the call needs to
 * know neither the message table nor the dialog behind it. Two shapes come without messages of
 * their own: Retry() offers another attempt after a lost connection and stays silent on other
 * failures, and the default handler does nothing at all. The other handlers also receive both the
 * dialog displayer and the team events, since a declined retry is announced through teamEvents.
 * The factory keeps no state between calls; what the player answered lives in the handler.
 */
namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class CloudErrorHandlerFactory(IDialogDisplayer dialogDisplayer, ITeamEvents teamEvents)
    : ICloudErrorHandlerFactory
{
    /// <summary>
    /// DidAskForRetry is false here even after ClientConnectionError, so a CloudRetry loop using
    /// this handler makes a single attempt.
    /// </summary>
    public ICloudErrorHandler CreateTeamDefaultCloudErrorHandler() => new TeamDefaultCloudErrorHandler();

    public ICloudErrorHandler CreateGetTeamCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateTeamCreationCloudErrorHandler() =>
        new TeamCreationCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateTeamUpdateCloudErrorHandler() =>
        new TeamUpdateCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateTeamJoinCloudErrorHandler() =>
        new TeamJoinCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateTeamAskToJoinCloudErrorHandler() =>
        new TeamAskToJoinCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateTeamLeaveCloudErrorHandler() =>
        new TeamLeaveCloudErrorHandler(dialogDisplayer, teamEvents);

    /// <summary>
    /// The RemoveMember table lists no texts or codes, so a refusal by the service ends in its
    /// default message whatever the reason.
    /// </summary>
    public ICloudErrorHandler CreateTeamRemoveMemberCloudErrorHandler() =>
        new TeamRemoveMemberCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateAcceptJoinRequestCloudErrorHandler() =>
        new AcceptJoinRequestCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateRejectJoinRequestCloudErrorHandler() =>
        new RejectJoinRequestCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateSendInviteCloudErrorHandler() =>
        new SendInviteCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateAcceptInviteCloudErrorHandler() =>
        new AcceptInviteRequestCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateRejectInviteCloudErrorHandler() =>
        new RejectInviteCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateSendLifeCloudErrorHandler() =>
        new SendLifeCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateRequestLivesCloudErrorHandler() =>
        new RequestLivesCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateSendBoosterCloudErrorHandler() =>
        new SendBoosterCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateRequestBoostersCloudErrorHandler() =>
        new RequestBoostersCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateClaimBoostersCloudErrorHandler() =>
        new ClaimBoostersCloudErrorHandler(dialogDisplayer, teamEvents);

    /// <summary>
    /// A refusal by the service shows nothing here, so the caller has to learn of it from its
    /// result.
    /// </summary>
    public ICloudErrorHandler CreateSendLevelHelpCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateRequestLevelHelpCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateClaimLevelHelpCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateSendChatMessageCloudErrorHandler() =>
        new SendChatMessageCloudErrorHandler(dialogDisplayer, teamEvents);

    public ICloudErrorHandler CreateGetFriendsCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateGetTeamLeaderboardCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateGetUserLeaderboardCloudErrorHandler() => Retry();

    public ICloudErrorHandler CreateSearchForTeamCloudErrorHandler() => Retry();

    /// <summary>
    /// Uses the base handler itself, whose ShowErrorDialog is empty: ClientConnectionError opens
    /// the retry dialog, while another code below NoError ends without a dialog and with
    /// DidAskForRetry still false.
    /// </summary>
    private CloudErrorHandlerWithRetryDialog Retry() => new(dialogDisplayer, teamEvents);
}
