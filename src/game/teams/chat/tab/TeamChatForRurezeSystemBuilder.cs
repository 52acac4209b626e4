/*
 * Wires up the chat tab and registers it with the team screen's tab registry. Build takes the chat
 * and its view state from chatSystem, creates the registries, and hands the same instances both to
 * the factories of the tab and to the returned system. What is registered later through that
 * system thus lands in the objects the tab already holds. Each call makes new registries and
 * registers another tab factory.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// The chat's tab over the team chat, with the line to write and the Request button below it, registered with the team
/// screen's tabs; the team help plugs its request kinds, rows, buttons and tutorials into the registries returned.
/// </summary>
public sealed class TeamChatForRurezeSystemBuilder(
    TeamChatSystem chatSystem,
    IViewPresenter viewPresenter,
    IUserImagesUpdater userImagesUpdater,
    ITeamUserAccount teamUserAccount,
    ITeamDetails teamDetails,
    ITime time,
    ITeamEvents teamEvents,
    IDialogDisplayer dialogDisplayer,
    IAssetsDownloader assetsDownloader,
    ITabFactoryRegistry tabFactoryRegistry,
    ITeamTabEvents teamTabEvents
) : SystemBuilder<TeamChatForRurezeSystem>
{
    public override TeamChatForRurezeSystem Build()
    {
        // One factory serves the views, rows, widgets, tab button and tab content alike.
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        var chat = chatSystem.Chat;
        var viewChatState = chatSystem.ViewChatState;
        // Still empty when Build returns; the request kinds are added through the returned system.
        var helpRequestProviders = new GeneralHelpRequestProviderRegistry();
        var messageProviders = new ChatMessageProviderRegistry();
        var buttonFactories = new ChatContentButtonControllerFactoryRegistry();

        // One cooldown for requests of lives and of boosters, as the service keeps one.
        var cooldown = new Cooldown(
            new CooldownDurationGetter(teamDetails.GetHelpDetails()),
            new CooldownStorage(new PlayerPrefsSignedString("Team", "LifeRequestCooldown"), time),
            time,
            teamEvents
        );

        var viewControllers = new ChatViewControllersFactory(
            new ViewProvider(assets, viewPresenter),
            helpRequestProviders
        );
        // Takes the same provider registry as the view controllers above, so that both see the
        // same kinds of help.
        var helpRequesters = new GeneralHelpRequesterFactory(viewControllers, helpRequestProviders);
        var rows = new ChatListEntryControllerFactory(
            new ListEntryProvider(assets, teamUserAccount),
            teamUserAccount,
            userImagesUpdater,
            messageProviders,
            time
        );
        // Comes after the rows, whose factory it needs.
        var widgetControllers = new ChatWidgetControllersFactory(
            assets,
            teamUserAccount,
            chat,
            viewChatState,
            dialogDisplayer,
            rows
        );
        // The queue asks this registry for its factories each time it creates tutorials for a
        // list, so one added after Build still counts for the lists that follow.
        var tutorials = new TeamChatTutorialRegistry();
        // The tab factory gets buttonFactories before the two registrations below; they reach it
        // because it holds the same object.
        tabFactoryRegistry.Register(
            new ChatTabFactory(
                new TabButtonProvider(assets),
                new TabContentProvider(assets),
                chat,
                teamUserAccount,
                teamTabEvents,
                widgetControllers,
                viewChatState,
                new ChatTutorialQueue(tutorials),
                buttonFactories
            )
        );
        // These two go in before the registry is returned, so buttons from elsewhere are
        // registered after them.
        buttonFactories.Register(new ChatMessageButtonControllerFactory(chat));
        buttonFactories.Register(
            new GeneralRequestButtonControllerFactory(
                teamUserAccount,
                chat,
                cooldown,
                helpRequesters,
                viewChatState,
                dialogDisplayer
            )
        );
        // The filter registry comes from chatSystem, while the other registries were made above.
        return new TeamChatForRurezeSystem(
            chat,
            viewChatState,
            chatSystem.ChatFilterRegistry,
            messageProviders,
            helpRequestProviders,
            buttonFactories,
            tutorials
        );
    }
}
