/*
 * Accepts only general request buttons and builds the controller that runs each one. The
 * controller and its validation receive the same cooldown object, so the countdown shown and the
 * check on a press read one state.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The Request button, over the one cooldown that requests of lives and boosters share.</summary>
public sealed class GeneralRequestButtonControllerFactory(
    ITeamUserAccount teamUserAccount,
    IChat chat,
    ICooldown cooldown,
    IHelpRequesterFactory helpRequesterFactory,
    IViewChatState viewChatState,
    IDialogDisplayer dialogDisplayer
) : IChatContentButtonControllerFactory
{
    public bool CanCreateControllerForButton(IChatContentButton button) => button is IGeneralRequestButton;

    /// <summary>
    /// Repeats the type test, so any other button yields null rather than a failed cast. Each
    /// controller gets its own validation, tied to the chat list it was made for.
    /// </summary>
    public IChatContentButtonController? CreateControllerForButton(
        IChatContentButton button,
        IChatListWidgetController chatListWidgetController
    ) =>
        button is IGeneralRequestButton request
            ? new RequestButtonController(
                request,
                cooldown,
                helpRequesterFactory,
                viewChatState,
                new ChatRequestValidation(teamUserAccount, cooldown, chat, chatListWidgetController, dialogDisplayer)
            )
            : null;
}
