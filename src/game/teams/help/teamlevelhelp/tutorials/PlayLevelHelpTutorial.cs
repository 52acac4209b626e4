using CorvaneModules.CorvanePrefs;
using CorvaneModules.MainLevels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Shows the level help's overlay with its hole over the row's Help, until Continue or the help closes it.</summary>
public sealed class PlayLevelHelpTutorialViewController(IViewProvider viewProvider, IOtherRequestChatListEntry row)
    : HelpButtonTutorialViewController(viewProvider.ShowPlayLevelHelpTutorialView, row);

/// <summary>Makes the overlay's controller for the row it points at.</summary>
public sealed class PlayLevelHelpTutorialViewControllerFactory(IViewProvider viewProvider)
    : IChatRequestTutorialViewControllerFactory
{
    public IChatRequestTutorialViewController CreateChatRequestTutorialViewController(
        IOtherRequestChatListEntry listEntry
    ) => new PlayLevelHelpTutorialViewController(viewProvider, listEntry);
}

/// <summary>
/// Points once at the first level help request of a teammate that the player has not tried, that is still open to
/// tries and whose level the player has reached, so that its Help plays it.
/// </summary>
public sealed class PlayLevelHelpTutorialTrigger(
    IChat chat,
    ITeamUserAccount teamUserAccount,
    IMainLevelsManager mainLevels,
    ILocalStorageString localStoredState,
    IChatListWidgetController chatListWidgetController,
    IViewChatState viewChatState,
    IChatRequestTutorialViewControllerFactory tutorialViewControllerFactory
)
    : ChatRequestTutorialTriggerBase(
        localStoredState,
        chatListWidgetController,
        viewChatState,
        tutorialViewControllerFactory
    )
{
    protected override IRequestChatMessage? GetMessage() =>
        FirstTeammateRequest<ILevelHelpRequestChatMessage>(
            chat,
            teamUserAccount.MyProfileId,
            ChatMessageType.LevelHelpRequest,
            message => !message.CanBeClaimed() && message.LevelIndex < mainLevels.NumberOfAvailableLevels
        );
}

/// <summary>Makes the play tutorial's trigger for one chat list.</summary>
public sealed class PlayLevelHelpTutorialTriggerFactory(
    ILocalStorageString localStoredState,
    IViewChatState viewChatState,
    IChatRequestTutorialViewControllerFactory tutorialViewControllerFactory,
    IChat chat,
    ITeamUserAccount teamUserAccount,
    IMainLevelsManager mainLevels
) : IChatTutorialTriggerFactory
{
    public const string StoredFlagKey = "PlayLevelHelpTutorialTrigger";

    public IChatTutorialTrigger CreateTutorialTrigger(IChatListWidgetController chatListWidgetController) =>
        new PlayLevelHelpTutorialTrigger(
            chat,
            teamUserAccount,
            mainLevels,
            localStoredState,
            chatListWidgetController,
            viewChatState,
            tutorialViewControllerFactory
        );
}
