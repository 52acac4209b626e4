using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Makes the claimers of the player's own request and the helpers of teammates' requests.</summary>
public sealed class ControllersFactory(
    ITeamOperations teamOperations,
    ViewControllersFactory viewControllers,
    ILevelProgressState levelProgressState,
    IMainLevelsManager mainLevels,
    ITeamUserAccount teamUserAccount,
    FlowFactory flowFactory,
    IDialogDisplayer dialogDisplayer,
    IRequestState requestState,
    ITeamLevelHelpEvents events,
    IConfigGetter<TeamLevelHelpsConfig> configGetter,
    UnclaimedLevelHelpReward unclaimedReward,
    IPersistedAttemptHandler persistedAttempts
) : IRequestHelperFactory
{
    public IRequestClaimer CreateRequestClaimerWithDialogs(IRequestChatMessage message) =>
        Claimer(message, dialogDisplayer);

    public IRequestClaimer CreateRequestClaimerWithoutDialogs(IRequestChatMessage message) =>
        Claimer(message, new EmptyDialogDisplayer());

    public IRequestHelper CreateRequestHelper(IRequestChatMessage requestChatMessage) =>
        new LevelHelpRequestHelper(
            AsLevelHelp(requestChatMessage),
            mainLevels,
            teamUserAccount,
            flowFactory,
            dialogDisplayer,
            persistedAttempts
        );

    private LevelHelpRequestClaimer Claimer(IRequestChatMessage message, IDialogDisplayer dialogs) =>
        new(
            AsLevelHelp(message),
            teamOperations,
            viewControllers,
            levelProgressState,
            requestState,
            dialogs,
            events,
            configGetter,
            unclaimedReward
        );

    private static ILevelHelpRequestChatMessage AsLevelHelp(IRequestChatMessage message) =>
        message as ILevelHelpRequestChatMessage
        ?? throw new ArgumentException($"{message.Id} is not a level help request", nameof(message));
}
