using CorvaneModules.Foundation;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>
/// Builds the lives kind of team request: the lives choice of the chat's request selector with the operation that
/// posts it, and the two rows of a request for lives. The lives that teammates send reach the team inbox, not this.
/// </summary>
public sealed class TeamLivesForRurezeSystemBuilder(
    IInventoryManager inventoryManager,
    IUserImagesUpdater userImagesUpdater,
    ITeamUserAccount teamUserAccount,
    ITeamDetails teamDetails,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    IAssetsDownloader assetsDownloader,
    IViewChatState viewChatState,
    IChatMessageProviderRegistry chatMessageProviderRegistry,
    IGeneralHelpRequestProviderRegistry generalHelpRequestProviderRegistry
) : SystemBuilder<TeamLivesForRurezeSystem>
{
    public override TeamLivesForRurezeSystem Build()
    {
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        var requestHelpers = new RequestHelperFactory(teamUserAccount, teamOperations, dialogDisplayer);
        var listEntries = new LivesRequestListEntryProvider(assets, teamUserAccount);
        var helpDetails = teamDetails.GetHelpDetails();
        var helpSentCommands = new HelpSentCommandFactory(inventoryManager);
        var widgetControllers = new WidgetControllersFactory(
            assets,
            listEntries,
            userImagesUpdater,
            requestHelpers,
            helpSentCommands,
            viewChatState,
            helpDetails
        );
        generalHelpRequestProviderRegistry.RegisterProvider(new HelpRequestProvider(widgetControllers, teamOperations));
        chatMessageProviderRegistry.RegisterProvider(new ChatMessageProvider(widgetControllers));
        return new TeamLivesForRurezeSystem();
    }
}
