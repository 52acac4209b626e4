/*
 * Holds what the lives rows and the selector button need and makes a new controller on each call.
 * HelpRequestProvider and ChatMessageProvider pass its methods on as delegates, so no controller
 * exists until one of those is called.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLivesForRureze;

/// <inheritdoc cref="IWidgetControllersFactory"/>
public sealed class WidgetControllersFactory(
    IAssetModelFactory assetModelFactory,
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IRequestHelperFactory requestHelperFactory,
    IHelpSentCommandFactory helpSentCommandFactory,
    IViewChatState viewChatState,
    ITeamHelpDetails helpDetails
) : IWidgetControllersFactory
{
    public IRequestSelectButtonController CreateRequestSelectButtonController() =>
        new RequestLivesSelectButtonController(assetModelFactory);

    /// <summary>
    /// The player's own row sends no life, so it needs no helper, command or reward. Both kinds of
    /// row share one entry provider, which chooses between the own and the teammate's layout.
    /// </summary>
    public IListEntryWidgetController<IChatMessage> CreateMyLivesRequestChatListEntryController() =>
        new MyLivesRequestChatListEntryController(listEntryProvider, userImagesUpdater);

    // The reward is read when the row is made, so that a changed configuration pays from the next row on.
    public IListEntryWidgetController<IChatMessage> CreateOtherLivesRequestChatListEntryController() =>
        new OtherLivesRequestChatListEntryController(
            listEntryProvider,
            userImagesUpdater,
            viewChatState,
            requestHelperFactory,
            helpSentCommandFactory,
            helpDetails.HelpReward
        );
}
