/*
 * Builds a claimer or a helper for one request message, handing on the services it was given. Both
 * claimer methods go through Claimer and differ only in the dialogs and the rest watch they pass.
 * Each call makes a new object, which a repeated claim needs, since a claimer that got its answer
 * does nothing when run again.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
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

    /// <param name="rest">Whether the garden still rests, for a claim made at its rest.</param>
    public IRequestClaimer CreateRequestClaimerWithoutDialogs(IRequestChatMessage message, RestWatch? rest = null) =>
        Claimer(message, new EmptyDialogDisplayer(), rest);

    public IRequestHelper CreateRequestHelper(IRequestChatMessage requestChatMessage) =>
        new LevelHelpRequestHelper(
            AsLevelHelp(requestChatMessage),
            mainLevels,
            teamUserAccount,
            flowFactory,
            dialogDisplayer,
            persistedAttempts
        );

    /// <summary>
    /// Without a rest watch the claimer opens a won claim's view as soon as it is answered; with
    /// one it first waits for the garden to settle, and if it does not rest, grants the stars and
    /// leaves the view owed.
    /// </summary>
    private LevelHelpRequestClaimer Claimer(
        IRequestChatMessage message,
        IDialogDisplayer dialogs,
        RestWatch? rest = null
    ) =>
        new(
            AsLevelHelp(message),
            teamOperations,
            viewControllers,
            levelProgressState,
            requestState,
            dialogs,
            events,
            configGetter,
            unclaimedReward,
            rest
        );

    /// <summary>
    /// Checked as the claimer or helper is made, so a message of another kind fails here and not
    /// midway through a claim.
    /// </summary>
    private static ILevelHelpRequestChatMessage AsLevelHelp(IRequestChatMessage message) =>
        message as ILevelHelpRequestChatMessage
        ?? throw new ArgumentException($"{message.Id} is not a level help request", nameof(message));
}
