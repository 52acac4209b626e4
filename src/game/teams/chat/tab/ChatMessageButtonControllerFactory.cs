/*
 * Gives the chat's message button the controller that sends its text through the chat, and
 * declines a button of another kind.
 */
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The line to write.</summary>
public sealed class ChatMessageButtonControllerFactory(IChat chat) : IChatContentButtonControllerFactory
{
    public bool CanCreateControllerForButton(IChatContentButton button) => button is IChatMessageButton;

    /// <summary>
    /// Null for another kind of button, which the tab's content controller then skips.
    /// </summary>
    public IChatContentButtonController? CreateControllerForButton(
        IChatContentButton button,
        IChatListWidgetController chatListWidgetController
    ) => button is IChatMessageButton message ? new ChatMessageButtonController(message, chat) : null;
}
