using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Points once at the first booster request of a teammate that the player has not helped and that still takes help:
/// a full one's button is grey, and pointing at it taught nothing.
/// </summary>
public sealed class BoosterHelpTutorialTrigger(
    IChat chat,
    ITeamUserAccount teamUserAccount,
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
        FirstTeammateRequest<IRequestChatMessage>(
            chat,
            teamUserAccount.MyProfileId,
            ChatMessageType.BoosterRequest,
            message => message.AmountRequested == 0 || message.AmountReceived < message.AmountRequested
        );
}
