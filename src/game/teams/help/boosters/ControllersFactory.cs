/*
 * Builds, for one chat message at a time, either the helper that sends boosters to a teammate or
 * the claimer of the player's own request. The message is new with each call, while the services
 * handed in are shared by all that it builds.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the helper of a teammate's booster row and the claimer of the player's own.</summary>
public sealed class ControllersFactory(
    ITeamUserAccount teamUserAccount,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    ViewControllersFactory viewControllersFactory,
    IUnclaimedItemsReclaimer unclaimedItemsReclaimer,
    PendingBoosterClaims pendingClaims
) : IRequestHelperFactory
{
    public IRequestHelper CreateRequestHelper(IRequestChatMessage requestChatMessage) =>
        new InventoryRequestHelper(
            requestChatMessage,
            teamUserAccount,
            new SendBoosterHelpTeamOperation(teamOperations),
            dialogDisplayer
        );

    /// <summary>
    /// Each claimer gets the same record of pending claims and the same reclaimer, so a claim
    /// outlives the row it was started from.
    /// </summary>
    public IRequestClaimer CreateRequestClaimer(IBoostersRequestChatMessage message) =>
        new BoostersRequestClaimer(
            message,
            teamOperations,
            viewControllersFactory,
            unclaimedItemsReclaimer,
            dialogDisplayer,
            pendingClaims
        );
}
