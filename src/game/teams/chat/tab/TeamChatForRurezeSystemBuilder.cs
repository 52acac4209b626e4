using CorvaneModules.Foundation;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The chat's tab over the team chat, registered with the team screen's tabs.</summary>
public sealed class TeamChatForRurezeSystemBuilder(
    TeamChatSystem chatSystem,
    IUserImagesUpdater userImagesUpdater,
    ITeamUserAccount teamUserAccount,
    ITime time,
    IDialogDisplayer dialogDisplayer,
    IAssetsDownloader assetsDownloader,
    ITabFactoryRegistry tabFactoryRegistry,
    ITeamTabEvents teamTabEvents
) : SystemBuilder<TeamChatForRurezeSystem>
{
    public override TeamChatForRurezeSystem Build()
    {
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        tabFactoryRegistry.Register(
            new ChatTabFactory(
                new ChatTabButtonProvider(assets),
                new ChatTabContentProvider(assets),
                teamTabEvents,
                new ChatTabDependencies(
                    assets,
                    chatSystem.Chat,
                    chatSystem.ViewChatState,
                    teamUserAccount,
                    userImagesUpdater,
                    dialogDisplayer,
                    time
                )
            )
        );
        return new TeamChatForRurezeSystem(chatSystem.Chat, chatSystem.ViewChatState, chatSystem.ChatFilterRegistry);
    }
}
