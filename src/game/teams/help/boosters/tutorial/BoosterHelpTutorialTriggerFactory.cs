/*
 * Builds a new tutorial trigger around the chat list controller passed in, which is the only part
 * that differs from call to call. The stored state, the chat and the other services come from the
 * constructor, so triggers made here share one stored state.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the booster help's tutorial for one chat list.</summary>
public sealed class BoosterHelpTutorialTriggerFactory(
    ILocalStorageString localStoredState,
    IViewChatState viewChatState,
    IChatRequestTutorialViewControllerFactory tutorialViewControllerFactory,
    IChat chat,
    ITeamUserAccount teamUserAccount
) : IChatTutorialTriggerFactory
{
    public const string StoredFlagKey = "BoosterHelpTutorialTrigger";

    public IChatTutorialTrigger CreateTutorialTrigger(IChatListWidgetController chatListWidgetController) =>
        new BoosterHelpTutorialTrigger(
            chat,
            teamUserAccount,
            localStoredState,
            chatListWidgetController,
            viewChatState,
            tutorialViewControllerFactory
        );
}
