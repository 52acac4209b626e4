/*
 * Builds the controllers of the chat's list and of its report pop-up from shared services. The
 * list has to be made first, since the pop-up's controller takes it, and both get the same view
 * state.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatWidgetControllersFactory"/>
public sealed class ChatWidgetControllersFactory(
    IAssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount,
    IChat chat,
    IViewChatState viewChatState,
    IDialogDisplayer dialogDisplayer,
    IListEntryWidgetControllerFactory<IChatMessage> chatListEntryControllerFactory
) : IChatWidgetControllersFactory
{
    /// <summary>
    /// Each list gets a repository of its own. The controller registers itself with the view state
    /// as a refresh blocker when constructed, so whoever asks for one must call its TearDown to
    /// deregister it.
    /// </summary>
    public IChatListWidgetController CreateChatListWidgetController(IListWidget chatListWidget) =>
        new ChatListWidgetController(
            chatListWidget,
            new ListEntryControllerRepository<IChatMessage>(chatListEntryControllerFactory),
            viewChatState
        );

    public IReportChatMessagePopupWidgetController CreateReportChatMessagePopupWidgetController(
        Transform parentTransform,
        IChatListWidgetController listWidgetController
    ) =>
        new ReportChatMessagePopupWidgetController(
            parentTransform,
            listWidgetController,
            assetModelFactory,
            teamUserAccount,
            chat,
            viewChatState,
            dialogDisplayer
        );
}
